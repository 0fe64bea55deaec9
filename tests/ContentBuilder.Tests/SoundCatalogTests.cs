/*
 * Compares the sounds in a fully built site with the sound library and with the game's key enum.
 * The fixture's build is shared by the tests of the class, which only read from it. The expected
 * bytes come from RenderedSounds, which renders in the test process, so the built files are
 * checked against a separate rendering.
 */
using System.Security.Cryptography;
using System.Text.Json;
using ContentBuilder.Tests.Sound;
using ContentBuilder.Sound;
using QTB_TK.Audio;

namespace ContentBuilder.Tests;

public sealed class SoundCatalogTests(FullBuildFixture build) : IClassFixture<FullBuildFixture>
{
    /// <summary>
    /// Sounds are picked out by their file's folder, not by label. A repeated address makes
    /// ToDictionary throw, which fails the test.
    /// </summary>
    private Dictionary<string, JsonElement> Sounds() => SiteReader.Entries(build.Site)
        .Where(e => e.GetProperty("file").GetString()!.StartsWith("sounds/", StringComparison.Ordinal))
        .ToDictionary(e => e.GetProperty("address").GetString()!);

    [Fact]
    public void Every_sound_the_game_plays_by_key_has_a_wav_entry()
    {
        Dictionary<string, JsonElement> sounds = Sounds();
        // Enum names must equal addresses exactly, including case. Sounds without a key are
        // allowed here.
        Assert.All(Enum.GetNames<SoundKeys>(), k => Assert.Contains(k, sounds.Keys));
    }

    [Fact]
    public void Each_library_sound_is_one_entry_with_its_labels_and_the_bytes_it_renders()
    {
        Dictionary<string, JsonElement> sounds = Sounds();
        // Comparing sorted lists catches both missing and extra sounds.
        Assert.Equal(SoundLibrary.All.Select(s => s.Name).Order(), sounds.Keys.Order());
        foreach (SoundAsset s in SoundLibrary.All)
        {
            JsonElement e = sounds[s.Name];
            Assert.Equal("sounds/" + s.FileName, e.GetProperty("file").GetString());
            // The order of the labels counts too.
            Assert.Equal(s.Labels, e.GetProperty("labels").EnumerateArray().Select(l => l.GetString()!));
            byte[] rendered = RenderedSounds.Wav(s.Name);
            Assert.Equal(rendered, File.ReadAllBytes(Path.Combine(build.Site, "sounds", s.FileName)));
            Assert.Equal(Convert.ToHexStringLower(SHA256.HashData(rendered)), e.GetProperty("sha256").GetString());
        }
    }

    [Fact]
    public void Pack_sounds_carry_the_same_pack_label_as_the_pack_atlases()
    {
        var atlasLabels = SiteReader.Atlases(build.Site).SelectMany(e => e.GetProperty("labels").EnumerateArray().Select(l => l.GetString()!)).ToHashSet();
        foreach (JsonElement e in Sounds().Values)
        {
            var labels = e.GetProperty("labels").EnumerateArray().Select(l => l.GetString()!).ToList();
            // Exactly one label may also occur on an atlas. A sound with none, or with two, fails.
            Assert.Single(labels, l => atlasLabels.Contains(l));
            Assert.Contains(labels, l => l is SoundLibrary.SoundLabel or SoundLibrary.MusicLabel);
        }
    }
}
