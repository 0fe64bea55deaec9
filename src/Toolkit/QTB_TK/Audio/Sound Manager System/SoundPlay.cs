using QTB_TK.DebugUtility;
using Sugarcrumb.Platform;

namespace QTB_TK.Audio;

/// <summary>
/// Lets a scene object play a sound when it appears, or when its animation or button asks.
/// </summary>
public sealed class SoundPlay : Component
{
    public SoundKeys soundKey = SoundKeys.button;
    public bool playOnAwake;
    public List<SoundKeys> alternativeKeys = new();

    protected override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    public void Play() => SoundManager.PlaySound(soundKey);

    public void Play(string hashname) => SoundManager.PlaySound(hashname);

    public void PlayAlternative(int index)
    {
        if (index < 0 || index >= alternativeKeys.Count)
        {
            Print.Warning(name + ": no alternative sound at index " + index);
            return;
        }
        SoundManager.PlaySound(alternativeKeys[index]);
    }
}
