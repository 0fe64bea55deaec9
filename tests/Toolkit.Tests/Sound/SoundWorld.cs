/*
 * Gives the sound tests a fresh runtime with one SoundManager in its active scene, which the
 * static SoundManager calls then find. A test must therefore create it before making such calls.
 */
using QTB_TK.Audio;
using Sugarcrumb.Platform;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;

namespace Toolkit.Tests.Sound;

/// <summary>A runtime with a sound manager, its log and the silent audio that records plays.</summary>
internal sealed class SoundWorld
{
    public readonly Runtime rt = new();
    public readonly MemoryLog log = new();
    public readonly SoundManager manager;

    public SoundWorld()
    {
        // Attached before the manager is created, so that messages from its creation are caught
        // too.
        rt.Log.AddSink(log);
        manager = rt.ActiveScene.Create("Sound Manager").AddComponent<SoundManager>();
    }

    /// <summary>
    /// Relies on a default Runtime using SilentAudio; with any other audio service the cast would
    /// throw.
    /// </summary>
    public SilentAudio Audio => (SilentAudio)rt.Audio;

    /// <summary>
    /// The name serves as both sound name and clip name, so recorded plays can be compared with
    /// sound names. The length matters for voices that do not loop, as it decides when they end.
    /// </summary>
    public SoundLink Add(string name, float volume = 1, float pitch = 1, bool loop = false, float seconds = 0.5f) =>
        manager.AddSound(name, rt.Audio.LoadClip(name, TestWav.Silence(seconds, sampleRate: 8000)), volume, pitch, loop);
}
