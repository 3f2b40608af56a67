/*
 * Creates experience bundles and remembers them in a list, against which the CurrentBundle setter
 * asserts that a value is null or came from this manager's own CreateBundle.
 */
namespace Okaro.Logic.LevelUpSystem;

/// <summary>Makes experience bundles, and knows which one is the player's.</summary>
public abstract class XPManagerBase
{
    private readonly List<XPBundle> bundles = [];
    private XPBundle? currentBundle;

    public XPBundle? CurrentBundle
    {
        get => currentBundle;
        set
        {
            Development.Assert(
                value is null || bundles.Contains(value),
                "The bundle to set as CurrentBundle doesn't created with this XPManager"
            );
            currentBundle = value;
        }
    }

    /// <summary>
    /// The new bundle does not become current until the caller assigns it.
    /// </summary>
    public XPBundle CreateBundle()
    {
        bundles.Add(new XPBundle());
        return bundles[^1];
    }
}
