/*
 * Plays briefly so that the game writes its files, then walks the profile, spare and server
 * folders, the folders themselves included, and checks that group and others have no rights on any
 * entry.
 */
using Okaro.Logic.UserSystem;
using Okaro.Testing;

namespace MeadowHold.Tests.Durability;

/// <summary>The device's identity is the only key to its farm, so nobody but its user may read the game's files.</summary>
public sealed class PrivateFileTests
{
    /// <summary>
    /// As a mask, this leaves nothing of mode 600 or 700, but the two read bits of mode 644.
    /// </summary>
    private const UnixFileMode OthersRights =
        UnixFileMode.GroupRead
        | UnixFileMode.GroupWrite
        | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead
        | UnixFileMode.OtherWrite
        | UnixFileMode.OtherExecute;

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void TheProfileTheSpareIdentityAndTheFarmsAreTheOwnersAlone()
    {
        using var game = Game.Start(player => player.Level(3));
        UserManager.Instance.User.Info.Set("Sara", "", avatarIndex: 3, null);
        game.Wait(8.Seconds());

        string[] folders = [game.Profile, game.SpareFolder, game.ServerFolder];
        var entries = folders
            .SelectMany(folder =>
                Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Prepend(folder)
            )
            .ToList();
        // Without this, an empty spare folder would pass unnoticed, since the check below only
        // sees entries that exist.
        Assert.Contains(
            entries,
            entry => entry.StartsWith(game.SpareFolder, StringComparison.Ordinal) && File.Exists(entry)
        );
        Assert.All(entries, entry => Assert.Equal((UnixFileMode)0, File.GetUnixFileMode(entry) & OthersRights));
    }
}
