using Sugarcrumb.Platform;

/// <summary>
/// A scene object that comes with an upgrade: shown once it is bought, or with
/// <see cref="reverse"/> hidden once it is bought (something the upgrade replaces).
/// </summary>
public sealed class EnablePair
{
    public SceneObject? enableObject;
    public Upgrade? necessaryUpgrade;
    public bool reverse;

    /// <summary>Whether the object should be shown now.</summary>
    public bool WantedActive => (necessaryUpgrade?.isUnlocked ?? false) ^ reverse;
}
