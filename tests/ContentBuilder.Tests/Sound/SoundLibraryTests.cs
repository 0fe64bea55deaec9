using System.Text.RegularExpressions;
using ContentBuilder.Sound;

namespace ContentBuilder.Tests.Sound;

public class SoundLibraryTests
{
    /// <summary>The names the game plays sounds by.</summary>
    private static readonly string[] GameSoundKeys =
    [
        "button", "register", "money", "customer", "buy", "female_hmm", "male_hmm", "experience", "bell", "sell",
        "popup", "click", "woosh", "male_hmmbad", "female_hmmbad", "xp_loop", "discover", "earn_token",
        "slidingtray", "pack_levelup", "level_up", "customer_leave", "achievement",
    ];

    /// <summary>How long each sound may be, by what it accompanies (seconds).</summary>
    public static TheoryData<string, double, double> Lengths => new()
    {
        // Taps on buttons and tabs: gone before the next tap.
        { "button", 0.03, 0.3 }, { "click", 0.03, 0.3 }, { "popup", 0.1, 0.5 },
        // Rewards and transitions.
        { "woosh", 0.3, 0.8 }, { "experience", 0.3, 1.2 }, { "discover", 0.8, 2.0 }, { "earn_token", 0.2, 0.8 },
        { "pack_levelup", 1.0, 2.5 }, { "level_up", 0.8, 2.0 }, { "xp_loop", 0.5, 2.0 },
        { "achievement", 0.6, 1.5 },
        // The shop floor.
        { "register", 0.6, 1.5 }, { "money", 0.3, 1.0 }, { "coins_in_jar", 0.5, 1.5 }, { "customer", 1.0, 2.5 },
        { "buy", 0.2, 0.6 }, { "sell", 0.4, 1.2 }, { "slidingtray", 0.2, 0.6 }, { "receipt_printer", 0.8, 2.5 },
        // Customers: a hum, not a speech.
        { "male_hmm", 0.3, 1.0 }, { "female_hmm", 0.3, 1.0 }, { "male_hmmbad", 0.4, 1.2 }, { "female_hmmbad", 0.4, 1.2 },
        { "customer_leave", 0.5, 1.2 },
        // The oven: the game stops the start sound 13.5 s in and starts the loop.
        { "bell", 1.0, 2.5 }, { "oven_start", 13.6, 15.0 }, { "oven_loop", 2.0, 8.0 }, { "oven_end", 0.8, 2.5 },
        // The seasonal attractions; a tree cane sound plays once per cane, so it is the shortest.
        { "tree_take", 0.2, 1.0 }, { "tree_touch", 0.3, 1.0 }, { "tree_fill", 0.1, 0.5 },
        { "wrapper_take", 0.2, 0.8 }, { "wrapper_touch", 0.2, 0.8 }, { "wrapper_pour", 1.0, 2.5 }, { "egg_hunt", 0.2, 0.8 },
        // Music: long enough not to wear out, short enough to keep the download small.
        { "music_main", 20, 45 }, { "music_christmas", 20, 45 }, { "music_halloween", 20, 45 }, { "music_spring", 20, 45 },
    };

    public static TheoryData<string> Names => new(SoundLibrary.All.Select(a => a.Name));

    public static TheoryData<string> Effects => new(SoundLibrary.All.Where(a => !a.Loops).Select(a => a.Name));

    public static TheoryData<string> Loops => new(SoundLibrary.All.Where(a => a.Loops).Select(a => a.Name));

    [Fact]
    public void EverySoundTheGamePlaysIsThereAndNamesAreUniqueAndFileSafe()
    {
        var names = SoundLibrary.All.Select(a => a.Name).ToList();
        Assert.Empty(GameSoundKeys.Except(names));
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.All(names, n => Assert.Matches(new Regex("^[a-z0-9_]+$"), n));
        Assert.Contains(SoundLibrary.All, a => a.Use == SoundUse.Music && a.Labels.Contains("Christmas") && !a.Labels.Contains(SoundLibrary.MainLabel));
        Assert.Contains(SoundLibrary.All, a => a.Use == SoundUse.Music && a.Labels.Contains(SoundLibrary.MainLabel));
    }

    [Fact]
    public void EverySoundHasAnExpectedLength()
    {
        var covered = Lengths.Select(row => (string)row[0]).ToHashSet();
        Assert.Equal(SoundLibrary.All.Select(a => a.Name).Order(), covered.Order());
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void IsA44100Hz16BitMonoPcmWav(string name)
    {
        var wav = RenderedSounds.Parsed(name);
        int length = RenderedSounds.Wav(name).Length;
        Assert.Equal(("RIFF", "WAVE", "fmt ", "data"), (wav.Riff, wav.Wave, wav.FmtId, wav.DataId));
        Assert.Equal(length - 8, wav.RiffSize);
        Assert.Equal((16, 1, 1, 44100, 88200, 2, 16), (wav.FmtSize, wav.Format, wav.Channels, wav.SampleRate, wav.ByteRate, wav.BlockAlign, wav.Bits));
        Assert.Equal(length - 44, wav.DataSize);
    }

    [Theory]
    [MemberData(nameof(Lengths))]
    public void LengthSuitsItsUse(string name, double min, double max) =>
        Assert.InRange(RenderedSounds.Parsed(name).Seconds, min, max);

    [Theory]
    [MemberData(nameof(Names))]
    public void PeaksAtMinusOneDecibelAndNeverClips(string name)
    {
        int peak = RenderedSounds.Parsed(name).Samples.Max(s => Math.Abs((int)s));
        double peakDb = 20 * Math.Log10(peak / 32767.0);
        Assert.InRange(peakDb, OvenFamily.Contains(name) ? -20 : -1.1, -0.95);
    }

    [Fact]
    public void RendersTheSameBytesEveryTime()
    {
        var changed = SoundLibrary.All.AsParallel()
            .Where(a => !a.RenderWav().AsSpan().SequenceEqual(RenderedSounds.Wav(a.Name)))
            .Select(a => a.Name);
        Assert.Empty(changed);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void EffectsStartAndEndInSilence(string name)
    {
        var s = RenderedSounds.Samples(name);
        Assert.Equal(0, s[0], 0.001);
        Assert.Equal(0, s[^1], 0.001);
    }

    /// <summary>
    /// The wrap from the last sample to the first is no bigger a step than the sound takes anyway,
    /// and the loop is not faded at either end (which would make it pulse).
    /// </summary>
    [Theory]
    [MemberData(nameof(Loops))]
    public void LoopsWrapSeamlessly(string name)
    {
        var s = RenderedSounds.Samples(name);
        var steps = new double[s.Length - 1];
        for (int i = 1; i < s.Length; i++) steps[i - 1] = s[i] - s[i - 1];
        double wrap = s[0] - s[^1];
        Assert.InRange(Math.Abs(wrap), 0, 3 * RenderedSounds.Rms(steps));
        int edge = 44100 / 50;
        double rms = RenderedSounds.Rms(s);
        Assert.InRange(RenderedSounds.Rms(s.AsSpan(0, edge)), rms * 0.1, double.MaxValue);
        Assert.InRange(RenderedSounds.Rms(s.AsSpan(s.Length - edge)), rms * 0.1, double.MaxValue);
    }

    private static readonly string[] OvenFamily = ["oven_start", "oven_loop", "oven_end"];

    [Fact]
    public void OvenStartHandsOverToTheLoopAndTheLoopToTheEndAtTheSameLevel()
    {
        double Db(double x) => 20 * Math.Log10(x);
        var start = RenderedSounds.Samples("oven_start");
        var loop = RenderedSounds.Samples("oven_loop");
        var end = RenderedSounds.Samples("oven_end");
        double loopDb = Db(RenderedSounds.Rms(loop));
        // The game switches to the loop 13.5 s into the start sound.
        Assert.Equal(loopDb, Db(RenderedSounds.Rms(start.AsSpan(44100 * 12, 44100))), 1.5);
        Assert.Equal(loopDb, Db(RenderedSounds.Rms(end.AsSpan(441, 4410))), 2.0);
        var peaks = OvenFamily.Select(n => RenderedSounds.Parsed(n).Samples.Max(s => Math.Abs((int)s)));
        Assert.Equal(-1, Db(peaks.Max() / 32767.0), 0.05);
    }
}
