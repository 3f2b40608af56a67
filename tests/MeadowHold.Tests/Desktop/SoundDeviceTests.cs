using Okaro.Engine;
using Okaro.Engine.Desktop;
using SDL;

namespace MeadowHold.Tests.Desktop;

/// <summary>The loudspeaker as the window's frames drive it, on a driver that plays into nothing.</summary>
public sealed class SoundDeviceTests : IDisposable
{
    private const string Driver = "dummy";

    private readonly HeadlessHost process = new();
    private readonly SoundDevice sound = new();

    public SoundDeviceTests() => UseDriver(Driver);

    public void Dispose()
    {
        sound.Dispose();
        QuitSound();
        UseDriver(Driver);
        Assert.Empty(process.Errors);
        process.Dispose();
    }

    [Fact]
    public void ADeviceThatFailsToReopenAfterAPauseIsAskedForAgainAfterTheNext()
    {
        sound.Update(paused: false);
        Assert.True(SoundThread.Starts());

        // While the game is minimised the system loses its sound, and it is back only after the game was restored.
        sound.Update(paused: true);
        QuitSound();
        UseDriver("missing");
        Assert.False(SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO));
        sound.Update(paused: false);
        Assert.True(SoundThread.Ends());

        sound.Update(paused: true);
        UseDriver(Driver);
        Assert.True(SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO));
        sound.Update(paused: false);
        Assert.True(SoundThread.Starts());
    }

    // Others in this process may hold the sound system too, and it closes only when the last lets go.
    private static void QuitSound()
    {
        while (SDL3.SDL_WasInit(SDL_InitFlags.SDL_INIT_AUDIO) != 0)
            SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    private static void UseDriver(string name) =>
        SDL3.SDL_SetHintWithPriority(SDL3.SDL_HINT_AUDIO_DRIVER, name, SDL_HintPriority.SDL_HINT_OVERRIDE);
}
