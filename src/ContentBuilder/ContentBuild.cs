/*
 * Builds the site folder incrementally: each output has a key and a hash of its inputs, and is
 * made again only when that hash or the files on disk no longer match the previous manifest. Run
 * drives it all: it checks the folder, loads fonts, picks sprites, reads the old manifest, then
 * passes atlas and sound jobs to RunAll, where Reusable chooses between the old record and a new
 * drawing. Fonts and records are copied afterwards. Along the way Run fills a list of catalog
 * entries and a set of paths to keep, so RemoveStale and the catalog must come after the steps
 * that add to them.
 */
using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using ContentBuilder.Drawing;
using ContentBuilder.Output;
using ContentBuilder.Packing;
using ContentBuilder.Sound;
using ContentBuilder.Sprites;
using ContentBuilder.Themes;
using SkiaSharp;

namespace ContentBuilder;

/// <summary>The content build: draws every atlas at 1x, 2x and 4x, renders the sounds, copies fonts and records, and writes
/// catalog.json, the contact sheet and the build manifest into one static site folder.</summary>
public static class ContentBuild
{
    /// <summary>
    /// Each group gets one atlas job per value, and the value ends up in its address: a group named
    /// Cakes at quality 2 becomes Cakes_2x.
    /// </summary>
    public static readonly int[] Qualities = [1, 2, 4];
    public const string CatalogFileName = "catalog.json";
    public const string ManifestFileName = "build-manifest.json";
    public const string ContactSheetFileName = "contact-sheet.png";
    public const string ThemeIndexFileName = "themes-index.json";
    public const string ThemeIndexAddress = "Themes_Index";

    /// <summary>
    /// Bad input stops the build with a ContentBuildException. The folder, fonts and sprite names
    /// are checked before anything is drawn, the records folder only once atlases, sounds and fonts
    /// are in place.
    /// </summary>
    public static ContentBuildResult Run(string outDir, ContentBuildOptions? options = null)
    {
        options ??= new ContentBuildOptions();
        string root = PrepareOutput(outDir);
        using var fonts = new FontBook(options.FontDir, options.DisplayFontDir);
        IReadOnlyList<AtlasGroup> groups = SelectSprites(SpriteCatalog.Groups(fonts), options.OnlySprites);

        // Read before any output is written, because this object serves both to decide what can be
        // reused and, further down, to tell reused records from new ones.
        BuildManifest previous = ReadManifest(root, options.Log);
        string builderVersion = BuilderVersion(fonts);
        var rebuilt = new List<string>();
        var reused = new List<string>();
        var records = new List<ManifestRecord>();
        var entries = new List<CatalogEntry>();
        var keep = new HashSet<string>(StringComparer.Ordinal);

        // Order matters from here on: RunAll returns results in the order of the work list,
        // atlases first and sounds after. With 3 groups there are 9 atlas jobs, so the first sound
        // is results[9].
        var jobs = new List<AtlasJob>();
        foreach (AtlasGroup g in groups)
        {
            foreach (int q in Qualities)
            {
                jobs.Add(new AtlasJob(g, q, AtlasInputs(builderVersion, g, q)));
            }
        }
        IReadOnlyList<SoundAsset> sounds = options.Sounds ? SoundLibrary.All : [];
        // Packed once per group and shared by its three qualities, so the page count is the same
        // at each of them. Group names must be unique, or ToDictionary throws.
        var layouts = groups.ToDictionary(g => g.Name, g => ShelfPacker.Pack(g.Sprites));
        // The prefixes keep an atlas and a sound of the same name apart in the manifest. The last
        // argument is only a weight for scheduling: the sprite count for an atlas, 1000 for music,
        // 10 for another sound.
        var work = jobs.Select(j => new OutputJob("atlas:" + j.Address, j.Inputs,
                () => AtlasWriter.Write(root, j.Group, layouts[j.Group.Name], j.Quality, "atlas:" + j.Address, j.Inputs), j.Group.Sprites.Count))
            .Concat(sounds.Select(s => new OutputJob("sound:" + s.Name, SoundInputs(s),
                () => SoundWriter.Write(root, s, "sound:" + s.Name, SoundInputs(s)), s.Use == SoundUse.Music ? 1000 : 10)))
            .ToList();
        ManifestRecord[] results = RunAll(root, previous, work);

        for (int i = 0; i < jobs.Count; i++)
        {
            AtlasJob job = jobs[i];
            // Reusable hands back the very instance held in previous.Outputs, which is how the
            // Contains test below recognises an output that was not redrawn.
            ManifestRecord record = results[i];
            (previous.Outputs.Contains(record) ? reused : rebuilt).Add(job.Address);
            records.Add(record);
            var labels = job.Group.Labels.Append(job.QualityText).ToList();
            int pages = layouts[job.Group.Name].Pages.Count;
            var pageAddresses = Enumerable.Range(0, pages).Select(p => AtlasWriter.PageAddress(job.Address, p)).ToList();
            string json = AtlasWriter.JsonPath(job.Address);
            // Only the JSON entry names the sprites and depends on the pages. Its dependencies
            // come from the same pageAddresses list that names the page entries below, so the two
            // always agree.
            entries.Add(SiteFiles.Entry(root, json, job.Address, labels) with
            {
                Sprites = job.Group.Sprites.Select(s => s.Name).ToList(),
                Dependencies = pageAddresses,
            });
            keep.Add(json);
            for (int p = 0; p < pages; p++)
            {
                string page = AtlasWriter.PagePath(job.Quality, job.Address, p);
                entries.Add(SiteFiles.Entry(root, page, pageAddresses[p], labels));
                keep.Add(page);
            }
        }

        for (int i = 0; i < sounds.Count; i++)
        {
            SoundAsset sound = sounds[i];
            // Sound results start right after the atlas results, hence the offset.
            ManifestRecord record = results[jobs.Count + i];
            (previous.Outputs.Contains(record) ? reused : rebuilt).Add(SoundWriter.PathOf(sound));
            records.Add(record);
            string rel = SoundWriter.PathOf(sound);
            entries.Add(SiteFiles.Entry(root, rel, sound.Name, sound.Labels));
            keep.Add(rel);
        }

        foreach (string fontPath in new[] { fonts.RegularPath, fonts.BoldPath, fonts.DisplayPath })
        {
            // Fonts have no manifest record and count as neither rebuilt nor reused;
            // WriteIfChanged is given their bytes on each build. DejaVuSans-Bold.ttf goes to
            // fonts/DejaVuSans-Bold.ttf with the address Font_DejaVuSans-Bold.
            string rel = "fonts/" + Path.GetFileName(fontPath);
            SiteFiles.WriteIfChanged(Path.Combine(root, rel), File.ReadAllBytes(fontPath));
            entries.Add(SiteFiles.Entry(root, rel, "Font_" + Path.GetFileNameWithoutExtension(fontPath), ["Main", "Fonts"]));
            keep.Add(rel);
        }

        foreach ((string source, string rel) in RecordFiles(options))
        {
            // The folder is lower case and the address is not: cakes/a.json is stored as
            // records/cakes/a.json and addressed as Records/cakes/a.json.
            string target = "records/" + rel;
            SiteFiles.WriteIfChanged(Path.Combine(root, target), File.ReadAllBytes(source));
            entries.Add(SiteFiles.Entry(root, target, "Records/" + rel, ["Main", "Records"]));
            keep.Add(target);
        }

        WriteThemeIndex(root, groups, entries);
        // Runs once keep is complete, since a path not in it is deleted. A partial build therefore
        // also removes what it left out: with Sounds off, the files under sounds go, and with
        // OnlySprites, the atlases of groups that were not selected.
        RemoveStale(root, keep);

        if (options.ContactSheet)
        {
            // The atlas inputs already cover the builder's code, the font bytes and the sprite
            // definitions, so a hash over them changes whenever one of those does.
            string inputs = SiteFiles.Sha256(string.Join("\n", jobs.Select(j => j.Inputs)));
            const string key = "contact-sheet";
            if (Reusable(root, previous, key, inputs) is { } sheet)
            {
                records.Add(sheet);
                reused.Add(ContactSheetFileName);
            }
            else
            {
                byte[] png = ContactSheet.Render(groups, fonts);
                SiteFiles.WriteIfChanged(Path.Combine(root, ContactSheetFileName), png);
                records.Add(new ManifestRecord(key, inputs, [new ManifestFile(ContactSheetFileName, SiteFiles.Sha256(png))]));
                rebuilt.Add(ContactSheetFileName);
            }
        }

        var catalog = new CatalogFile(entries);
        SiteFiles.WriteIfChanged(Path.Combine(root, CatalogFileName), JsonSerializer.SerializeToUtf8Bytes(catalog, ContentJson.Default.CatalogFile));
        // Written last, so its records describe files already in place. If a build throws earlier,
        // the old manifest stays, and the hash check in Reusable catches files that have changed
        // since.
        SiteFiles.WriteIfChanged(Path.Combine(root, ManifestFileName),
            JsonSerializer.SerializeToUtf8Bytes(new BuildManifest(records), ContentJson.Default.BuildManifest));
        options.Log?.WriteLine($"Content built in {root}: {entries.Count} entries, {rebuilt.Count} outputs drawn, {reused.Count} reused.");
        return new ContentBuildResult(entries.Count, rebuilt, reused);
    }

    // Which themes exist, for the customise screen: written whenever the build draws theme sprites, and
    // removed when it draws none so no index points at an atlas that is not there.
    private static void WriteThemeIndex(string root, IReadOnlyList<AtlasGroup> groups, List<CatalogEntry> entries)
    {
        string path = Path.Combine(root, ThemeIndexFileName);
        AtlasGroup? themes = groups.FirstOrDefault(g => g.Name == ThemeKit.Atlas);
        ThemeIndexFile index = ThemeKit.Index(themes?.Sprites.Select(s => s.Name).ToHashSet(StringComparer.Ordinal) ?? []);
        if (index.Themes.Count == 0)
        {
            // File.Delete does nothing when the file is absent. RemoveStale would not catch this
            // file, as it looks only in sub-folders.
            File.Delete(path);
            return;
        }
        SiteFiles.WriteIfChanged(path, JsonSerializer.SerializeToUtf8Bytes(index, ContentJson.Default.ThemeIndexFile));
        entries.Add(SiteFiles.Entry(root, ThemeIndexFileName, ThemeIndexAddress, ["Main", "Themes"]));
    }

    private static string PrepareOutput(string outDir)
    {
        if (string.IsNullOrWhiteSpace(outDir))
        {
            throw new ContentBuildException("The output folder is empty (give one with --out DIR).");
        }
        try
        {
            string root = Path.GetFullPath(outDir);
            if (File.Exists(root))
            {
                // Passes through the catch below unwrapped, because ContentBuildException derives
                // directly from Exception and the filter does not list it.
                throw new ContentBuildException($"The output folder is a file: {root}");
            }
            Directory.CreateDirectory(root);
            return root;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ContentBuildException($"The output folder cannot be used: {outDir} ({e.Message})", e);
        }
    }

    /// <summary>
    /// Null selects everything, while an empty collection selects nothing. Names match exactly,
    /// including case, and all unknown ones are reported in one message.
    /// </summary>
    private static IReadOnlyList<AtlasGroup> SelectSprites(IReadOnlyList<AtlasGroup> groups, IReadOnlyCollection<string>? only)
    {
        if (only is null)
        {
            return groups;
        }
        var wanted = new HashSet<string>(only, StringComparer.Ordinal);
        var known = groups.SelectMany(g => g.Sprites).Select(s => s.Name).ToHashSet(StringComparer.Ordinal);
        var unknown = wanted.Where(n => !known.Contains(n)).Order(StringComparer.Ordinal).ToList();
        if (unknown.Count > 0)
        {
            throw new ContentBuildException("Unknown sprite name(s): " + string.Join(", ", unknown));
        }
        // Groups and sprites keep their order, and a group left without sprites is dropped, so no
        // empty atlas is packed.
        return groups
            .Select(g => g with { Sprites = g.Sprites.Where(s => wanted.Contains(s.Name)).ToList() })
            .Where(g => g.Sprites.Count > 0)
            .ToList();
    }

    private static string CodeVersion => typeof(ContentBuild).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    // The builder's module id is a hash of its compiled code (deterministic builds), so any change to a
    // drawing redraws; the font bytes matter for every sprite with text in it.
    private static string BuilderVersion(FontBook fonts) =>
        CodeVersion + "|"
        + SiteFiles.FileSha256(fonts.RegularPath) + "|" + SiteFiles.FileSha256(fonts.BoldPath) + "|" + SiteFiles.FileSha256(fonts.DisplayPath);

    // A sound depends on the builder's code and on how it is named and labelled, never on the fonts.
    private static string SoundInputs(SoundAsset sound) => SiteFiles.Sha256(
        CodeVersion + "\n" + sound.Name + "|" + sound.Use + "|" + string.Join(',', sound.Labels));

    // Every output is drawn or rendered on the thread pool; the slowest (music, big atlases) start first so
    // the short ones fill in around them. Results keep the jobs' order, so the catalog does not depend on
    // which finished first.
    private static ManifestRecord[] RunAll(string root, BuildManifest previous, IReadOnlyList<OutputJob> work)
    {
        var results = new ManifestRecord[work.Count];
        // Costs of 5, 1000, 10 and 10 give the order 1, 2, 3, 0; equal costs keep their list
        // order.
        var order = Enumerable.Range(0, work.Count).OrderByDescending(i => work[i].Cost).ThenBy(i => i).ToList();
        // NoBuffering hands out one index at a time; with chunks, one thread could hold several
        // slow jobs while others sit idle. Make runs concurrently with other jobs, and an
        // exception from it reaches the caller inside an AggregateException.
        Parallel.ForEach(Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering), i =>
        {
            OutputJob job = work[i];
            // Each index is handled once and writes only its own slot, so the array needs no lock.
            results[i] = Reusable(root, previous, job.Key, job.Inputs) ?? job.Make();
        });
        return results;
    }

    /// <summary>
    /// Whatever affects how an atlas is drawn must go into this text; a value left out could change
    /// while the old atlas is still reused. Sprite order counts too, so reordering a group redraws
    /// it.
    /// </summary>
    private static string AtlasInputs(string builderVersion, AtlasGroup group, int quality)
    {
        var sb = new StringBuilder();
        sb.Append(builderVersion).Append('\n').Append(group.Name).Append('|').Append(quality).Append('\n');
        sb.AppendJoin(',', group.Labels).Append('\n');
        foreach (SpriteDef s in group.Sprites)
        {
            sb.Append(s.Name).Append('|').Append(s.Width).Append('x').Append(s.Height).Append('|')
              .Append(s.Border).Append('|').Append(s.PivotX).Append(',').Append(s.PivotY).Append('|').Append(s.Params).Append('\n');
        }
        return SiteFiles.Sha256(sb.ToString());
    }

    private static ManifestRecord? Reusable(string root, BuildManifest previous, string key, string inputs)
    {
        ManifestRecord? record = previous.Outputs.FirstOrDefault(r => r.Key == key);
        if (record is null || record.Inputs != inputs)
        {
            return null;
        }
        // Matching inputs are not enough: a file that was deleted or edited since the last build
        // no longer has its recorded hash, and the whole output is made again.
        foreach (ManifestFile f in record.Files)
        {
            string path = Path.Combine(root, f.File);
            if (!File.Exists(path) || SiteFiles.FileSha256(path) != f.Sha256)
            {
                return null;
            }
        }
        return record;
    }

    private static BuildManifest ReadManifest(string root, TextWriter? log)
    {
        string path = Path.Combine(root, ManifestFileName);
        if (!File.Exists(path))
        {
            return new BuildManifest([]);
        }
        try
        {
            BuildManifest? m = JsonSerializer.Deserialize(File.ReadAllBytes(path), ContentJson.Default.BuildManifest);
            // JSON can omit fields the types declare as non-null, so each is checked before use.
            // One bad record or path rejects the whole manifest, through the same catch as
            // malformed JSON.
            if (m?.Outputs is null || m.Outputs.Any(r => r?.Key is null || r.Inputs is null || r.Files is null
                || r.Files.Any(f => f?.File is null || f.Sha256 is null || !SafeRelative(f.File))))
            {
                throw new JsonException("missing fields");
            }
            return m;
        }
        catch (JsonException e)
        {
            log?.WriteLine($"Ignoring an unreadable {ManifestFileName} ({e.Message}); everything is redrawn.");
            return new BuildManifest([]);
        }
    }

    /// <summary>
    /// Recorded paths are combined with the root, and Path.Combine drops the root when the second
    /// path is rooted. Only a whole ".." segment is refused: ../a.png fails, a..b.png passes.
    /// </summary>
    private static bool SafeRelative(string rel) =>
        !Path.IsPathRooted(rel) && !rel.Split('/', '\\').Contains("..");

    private static IEnumerable<(string Source, string Relative)> RecordFiles(ContentBuildOptions options)
    {
        string? dir = options.RecordsDir;
        // A folder given explicitly must exist, whereas a default folder that is not found just
        // yields no records.
        if (dir is not null && !Directory.Exists(dir))
        {
            throw new ContentBuildException($"The records folder does not exist: {dir}");
        }
        dir ??= FindDefaultRecords();
        if (dir is null)
        {
            options.Log?.WriteLine("No content/records folder found; the records bundle is empty.");
            return [];
        }
        string full = Path.GetFullPath(dir);
        // Paths with a part starting with a dot are skipped, whether folder or file. The ordinal
        // sort keeps the catalog independent of the order in which the file system lists files.
        return Directory.EnumerateFiles(full, "*", SearchOption.AllDirectories)
            .Select(f => (f, Path.GetRelativePath(full, f).Replace('\\', '/')))
            .Where(t => !t.Item2.Split('/').Any(part => part.StartsWith('.')))
            .OrderBy(t => t.Item2, StringComparer.Ordinal)
            .ToList();
    }

    private static string? FindDefaultRecords() => SolutionFolder.Find("content", "records");

    // Only the builder's own sub-folders are tidied; anything else in the folder is left alone.
    private static void RemoveStale(string root, HashSet<string> keep)
    {
        foreach (string sub in new[] { "atlases", "sounds", "fonts", "records" })
        {
            string dir = Path.Combine(root, sub);
            if (!Directory.Exists(dir))
            {
                continue;
            }
            // ToList takes the full listing first, so files are not deleted while the folder is
            // still being enumerated.
            foreach (string f in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories).ToList())
            {
                // The keep set uses forward slashes, so Windows separators must be converted or
                // each file there would look stale.
                string rel = Path.GetRelativePath(root, f).Replace('\\', '/');
                if (!keep.Contains(rel))
                {
                    File.Delete(f);
                }
            }
        }
    }

    /// <summary>
    /// Make is called only when Reusable finds no match. The record it returns must carry this Key
    /// and Inputs, or the next build cannot find it and draws the output again.
    /// </summary>
    private sealed record OutputJob(string Key, string Inputs, Func<ManifestRecord> Make, int Cost);

    private sealed record AtlasJob(AtlasGroup Group, int Quality, string Inputs)
    {
        public string QualityText => Quality + "x";
        public string Address => Group.Name + "_" + QualityText;
    }
}
