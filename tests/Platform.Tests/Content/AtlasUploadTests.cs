/*
 * Checks how atlas pages travel from decode to texture: decoded through an IWorker, then uploaded
 * in rows under a byte allowance per frame. Start builds a ContentSystem over UploadingGraphics,
 * which records decodes, uploads and live textures, and Frames calls Advance until the loads are
 * done. Tests pass a different worker when they need control over when decoding happens. The last
 * test exercises UploadAllowance directly, the arithmetic behind the row counts seen in the
 * others.
 */
using System.Buffers.Binary;
using Sugarcrumb.Platform.Content;
using Sugarcrumb.Platform.Drawing;
using Sugarcrumb.Platform.Logging;
using Sugarcrumb.Platform.Services;

namespace Sugarcrumb.Platform.Tests.Content;

public class AtlasUploadTests
{
    /// <summary>A host that shows pixels: decodes a test PNG to a picture of its size and notes every upload.</summary>
    private sealed class UploadingGraphics : IGraphics
    {
        public readonly List<(string texture, int firstRow, int rows)> Uploads = [];
        /// <summary>
        /// Filled under a lock because decodes may run on worker threads. The tests read it after
        /// the loads have finished.
        /// </summary>
        public readonly List<DecodedImage> Decoded = [];
        /// <summary>
        /// The latest pixels sent for a texture name. They are copied in full, since the image
        /// drops its Pixels once its upload is over.
        /// </summary>
        public readonly Dictionary<string, byte[]> Sent = [];
        public int DecodeThread;
        /// <summary>
        /// Goes up in ReserveTexture and down in Release, so a test that ends at zero has leaked
        /// nothing. White is not counted.
        /// </summary>
        public int LiveTextures;

        public DecodedImage DecodePng(string name, byte[] png)
        {
            // A PNG has an 8-byte signature, then 8 bytes of length and type for its first chunk,
            // so the width is at 16 and the height at 20. Both need 24 bytes.
            if (png.Length < 24) throw new FormatException($"{name} is not a PNG file.");
            DecodeThread = Environment.CurrentManagedThreadId;
            int width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20));
            // Each pixel says where it stands: red its column, green its row.
            var pixels = new byte[width * height * 4];
            // At a width of 100, pixel 110 gets red 10 and green 1. Alpha is 255 throughout, which
            // lets a test tell copied pixels from a clear gap, where it is 0.
            for (var i = 0; i < width * height; i++) (pixels[i * 4], pixels[i * 4 + 1], pixels[i * 4 + 3]) = ((byte)(i % width), (byte)(i / width), 255);
            var image = new DecodedImage(name, width, height, pixels);
            lock (Decoded) Decoded.Add(image);
            return image;
        }

        public DecodedImage DecodeBlocks(string name, byte[] file)
        {
            var image = BlockPage.Read(name, file);
            lock (Decoded) Decoded.Add(image);
            return image;
        }

        public Texture ReserveTexture(string name, int width, int height)
        {
            LiveTextures++;
            return new Texture(name, width, height);
        }

        public void Upload(Texture texture, DecodedImage image, int firstRow, int rows)
        {
            // The pixels must outlive the last upload of the page, and the texture must have been
            // reserved at the image's own size.
            Assert.NotNull(image.Pixels);
            Assert.Equal((texture.Width, texture.Height), (image.Width, image.Height));
            Uploads.Add((texture.Name, firstRow, rows));
            Sent[texture.Name] = image.Pixels!.ToArray();
        }

        /// <summary>
        /// Throws so that a load which creates its texture in one call, past the row allowance,
        /// cannot succeed here.
        /// </summary>
        public Texture CreateTexture(string name, int width, int height, byte[] rgba) => throw new NotSupportedException();

        public void Release(Texture texture)
        {
            // A texture already released is not counted down a second time.
            if (texture.IsReleased) return;
            texture.MarkReleased();
            LiveTextures--;
        }

        public Texture White { get; } = new("white", 1, 1);
    }

    /// <summary>
    /// One pixel row of the PNG pages: 100 pixels of four RGBA bytes, 400 in all.
    /// </summary>
    private const int ROW_BYTES = 100 * 4;

    /// <summary>
    /// Pages 100 pixels wide: the atlas A has three, 10, 2 and 4 rows high, with a sprite on its
    /// last; B one of 4 rows. A frame may upload 3 rows.
    /// </summary>
    private static (ContentSystem content, UploadingGraphics graphics) Start(IWorker? worker = null)
    {
        var rig = new ContentRig(remote: false)
            .Add("A_2x.0", "atlases/A_2x.0.png", TestPng.OfSize(100, 10))
            .Add("A_2x.1", "atlases/A_2x.1.png", TestPng.OfSize(100, 2))
            .Add("A_2x.2", "atlases/A_2x.2.png", TestPng.OfSize(100, 4))
            .Add("A_2x", "atlases/A_2x.json", ContentRig.Text("""
                {"pages": [{"address": "A_2x.0"}, {"address": "A_2x.1"}, {"address": "A_2x.2"}],
                 "sprites": [{"name": "a", "page": 2, "x": 0, "y": 0, "width": 100, "height": 4}]}
                """), dependencies: ["A_2x.0", "A_2x.1", "A_2x.2"])
            .AddAtlas("B_2x", ["Main", "2x"], 100, 4, ContentRig.Sprite("b", 0, 0, 4, 4), ContentRig.Sprite("c", 10, 1, 5, 3));
        rig.Start();
        var graphics = new UploadingGraphics();
        // A second content system reads the rig's files with the recording graphics in place of
        // the rig's own. The allowance is 1200 bytes, three rows of 400.
        var content = new ContentSystem(rig.Files, graphics, rig.Audio, new Logger(), worker) { UploadBytesPerFrame = 3 * ROW_BYTES };
        ContentRig.Pump(content.Initialize(rig.Source));
        return (content, graphics);
    }

    /// <summary>Frames until both are done, each uploading what its allowance lets; the uploads of each frame.</summary>
    private static List<List<(string texture, int firstRow, int rows)>> Frames(ContentSystem content, UploadingGraphics graphics, params ContentOperation[] loads)
    {
        var frames = new List<List<(string, int, int)>>();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // A failed load also counts as done, so loads that are expected to fail can be waited for
        // here.
        while (!loads.All(l => l.IsDone))
        {
            // Decoding may run on another thread, so the wait is bounded by time, not by a number
            // of frames.
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "the atlases did not load");
            var before = graphics.Uploads.Count;
            content.Advance();
            // Frames that uploaded nothing, such as those spent waiting for a decode, are left out
            // of the list.
            if (graphics.Uploads.Count > before) frames.Add(graphics.Uploads.Skip(before).ToList());
            Thread.Sleep(1);
        }
        return frames;
    }

    [Fact]
    public void Pages_decode_off_the_main_thread_and_go_up_in_order_a_frames_allowance_at_a_time()
    {
        var (content, graphics) = Start();
        var a = content.LoadAtlas("A_2x");
        var b = content.LoadAtlas("B_2x");
        var frames = Frames(content, graphics, a, b);

        Assert.Equal(ContentStatus.Succeeded, a.Status);
        Assert.Equal(ContentStatus.Succeeded, b.Status);
        Assert.NotEqual(Environment.CurrentManagedThreadId, graphics.DecodeThread);
        // No frame past its allowance; every row of every page once, each page top to bottom.
        Assert.All(frames, f => Assert.True(f.Sum(u => u.rows) <= 3));
        // How the frames split between the two atlases depends on when each decode ends.
        Assert.Equal(["A_2x.0", "A_2x.1", "A_2x.2"], graphics.Uploads.Select(u => u.texture).Where(t => t.StartsWith('A')).Distinct());
        foreach (var (page, height) in new[] { ("A_2x.0", 10), ("A_2x.1", 2), ("A_2x.2", 4), ("B_2x.0", 4) })
        {
            // The row the next upload must start at. Ten rows sent as 3, 3, 3, 1 start at 0, 3, 6
            // and 9 and end at 10; a gap, a repeat or a missing tail breaks one of the assertions.
            var next = 0;
            foreach (var (_, firstRow, rows) in graphics.Uploads.Where(u => u.texture == page))
            {
                Assert.Equal(next, firstRow);
                next += rows;
            }
            Assert.Equal(height, next);
        }
        // The pages keep the description's order, the sprite on the one it names; no decoded pixels are kept.
        Assert.Equal(["A_2x.0", "A_2x.1", "A_2x.2"], a.Result!.Pages.Select(p => p.Name));
        Assert.Same(a.Result.Pages[2], a.Result.GetSprite("a")!.texture);
        Assert.All(graphics.Decoded, d => Assert.Null(d.Pixels));
        Assert.Equal(4, graphics.LiveTextures);
    }

    [Fact]
    public void A_block_page_goes_up_as_its_blocks_in_whole_block_rows()
    {
        // An 8x12 page is 2 by 3 blocks of 16 bytes, 96 in all, or one byte per pixel. The values
        // are distinct, so a block out of place would show.
        var blocks = Enumerable.Range(0, 8 * 12).Select(i => (byte)i).ToArray();
        var rig = new ContentRig(remote: false)
            .Add("K_4x.0", "atlases/K_4x.0.bc3", BlockPageTests.File(8, 12, blocks))
            .Add("K_4x", "atlases/K_4x.json", ContentRig.Text("""
                {"pages": [{"address": "K_4x.0"}], "sprites": [{"name": "k", "page": 0, "x": 0, "y": 0, "width": 8, "height": 12}]}
                """), dependencies: ["K_4x.0"]);
        rig.Start();
        var graphics = new UploadingGraphics();
        // Room for six rows a frame: a block row is four.
        var content = new ContentSystem(rig.Files, graphics, rig.Audio, new Logger(), new InlineWorker()) { UploadBytesPerFrame = 6 * 8 };
        ContentRig.Pump(content.Initialize(rig.Source));

        var k = content.LoadAtlas("K_4x");
        var frames = Frames(content, graphics, k);

        Assert.Equal(ContentStatus.Succeeded, k.Status);
        Assert.Equal([("K_4x.0", 0, 4), ("K_4x.0", 4, 4), ("K_4x.0", 8, 4)], graphics.Uploads);
        Assert.All(frames, f => Assert.Single(f));
        Assert.Equal(blocks, graphics.Sent["K_4x.0"]);
        Assert.Equal((8, 12), (k.Result!.GetSprite("k")!.texture.Width, k.Result.GetSprite("k")!.texture.Height));
    }

    [Fact]
    public void A_sprite_cut_from_a_block_page_takes_the_whole_blocks_around_it_and_sits_where_it_fell_in_them()
    {
        // A page of 4x2 blocks, each block's bytes its number; the sprite starts one pixel into block 1 and two rows down.
        var blocks = Enumerable.Range(0, 8).SelectMany(b => Enumerable.Repeat((byte)b, 16)).ToArray();
        var rig = new ContentRig(remote: false)
            .Add("T_4x.0", "atlases/T_4x.0.bc3", BlockPageTests.File(16, 8, blocks))
            .Add("T_4x", "atlases/T_4x.json", ContentRig.Text("""
                {"pages": [{"address": "T_4x.0"}], "sprites": [{"name": "s", "page": 0, "x": 5, "y": 2, "width": 6, "height": 4}]}
                """), dependencies: ["T_4x.0"]);
        rig.Start();
        var graphics = new UploadingGraphics();
        var content = new ContentSystem(rig.Files, graphics, rig.Audio, new Logger(), new InlineWorker());
        ContentRig.Pump(content.Initialize(rig.Source));

        var s = content.LoadSpriteAlone("T_4x", "s");
        Frames(content, graphics, s);

        var sprite = s.Result!;
        // The sprite covers columns 5 to 10 and rows 2 to 5. Widened to whole blocks that is
        // columns 4 to 11 and rows 0 to 7, an 8x8 texture.
        Assert.Equal((8, 8), (sprite.texture.Width, sprite.texture.Height));
        // The cut starts at 4,0 on the page, so the sprite's 5,2 becomes 1,2.
        Assert.Equal(new Rect(1, 2, 6, 4), sprite.rect);
        // Single throws if a 16-byte chunk mixes blocks, so this checks that blocks were copied
        // whole as well as which ones and in what order.
        Assert.Equal(new byte[] { 1, 2, 5, 6 }, graphics.Sent[sprite.texture.Name].Chunk(16).Select(b => b.Distinct().Single()));
    }

    [Fact]
    public void A_sprite_loaded_alone_holds_only_its_own_rectangle_on_a_texture_of_its_size()
    {
        var (content, graphics) = Start(new InlineWorker());
        var c = content.LoadSpriteAlone("B_2x", "c");
        var missing = content.LoadSpriteAlone("B_2x", "nope");
        Frames(content, graphics, c, missing);

        var sprite = c.Result!;
        Assert.Equal((5, 3), (sprite.texture.Width, sprite.texture.Height));
        Assert.Equal(new Rect(0, 0, 5, 3), sprite.rect);
        var sent = graphics.Sent[sprite.texture.Name];
        // The page's pixels at 10,1 and 14,3: the rectangle itself was copied, row by row.
        Assert.Equal(((byte)10, (byte)1), (sent[0], sent[1]));
        // The last pixel is at 10+5-1 and 1+3-1. Counting from the end of the array also proves
        // that nothing follows the rectangle.
        Assert.Equal(((byte)14, (byte)3), (sent[^4], sent[^3]));
        Assert.Equal(ContentStatus.Failed, missing.Status);
        Assert.Contains("no sprite 'nope'", missing.Error);
        Assert.All(graphics.Decoded, d => Assert.Null(d.Pixels));
        // Only the sprite that was found holds a texture; the failed load leaves none.
        Assert.Equal(1, graphics.LiveTextures);

        c.Release();
        Assert.Equal(0, graphics.LiveTextures);
    }

    /// <summary>Runs the work on the spot, or once queued, when the test drains the queue.</summary>
    private sealed class QueuedWorker : IWorker
    {
        private readonly Queue<Action> queue = new();
        /// <summary>
        /// Off while Start pumps the catalog, because queued work would wait for a Drain that
        /// nobody calls there. Tests turn it on afterwards.
        /// </summary>
        public bool Queue;

        public Task<T> Run<T>(Func<Task<T>> work)
        {
            if (!Queue) return work();
            // The caller gets an unfinished task at once, and it completes on the thread that
            // calls Drain.
            var done = new TaskCompletionSource<T>();
            queue.Enqueue(() =>
            {
                // GetResult waits for the inner task and rethrows its own exception, which is
                // handed to the returned task so that Drain can go on with the queue.
                try { done.SetResult(work().GetAwaiter().GetResult()); }
                catch (Exception e) { done.SetException(e); }
            });
            return done.Task;
        }

        public void Drain()
        {
            while (queue.Count > 0) queue.Dequeue()();
        }
    }

    [Fact]
    public void Sprites_cut_from_a_page_while_it_decodes_share_the_decode_and_one_texture_that_goes_with_the_last()
    {
        var worker = new QueuedWorker();
        var (content, graphics) = Start(worker);
        worker.Queue = true;
        // Both sprites are asked for before the queue is drained, so the second request arrives
        // while the page's decode is still pending.
        var b = content.LoadSpriteAlone("B_2x", "b");
        var c = content.LoadSpriteAlone("B_2x", "c");
        // Advance may queue work and Drain then runs it. The limit of ten frames turns a load that
        // never ends into a failure instead of a hang.
        for (var frame = 0; frame < 10 && !(b.IsDone && c.IsDone); frame++)
        {
            content.Advance();
            worker.Drain();
        }

        Assert.Single(graphics.Decoded);
        Assert.Same(b.Result!.texture, c.Result!.texture);
        // Tallest first, side by side with a clear gap: b's 4 columns, 2 clear, then c from the page's 10,1.
        Assert.Equal((11, 4), (b.Result.texture.Width, b.Result.texture.Height));
        // c starts after b's 4 columns and the gap of 2, at x 6.
        Assert.Equal(new Rect(6, 0, 5, 3), c.Result.rect);
        var sent = graphics.Sent[b.Result.texture.Name];
        Assert.Equal(((byte)10, (byte)1), (sent[6 * 4], sent[6 * 4 + 1]));
        // The alpha of column 4, the first of the gap.
        Assert.Equal(0, sent[4 * 4 + 3]);

        b.Release();
        // c still uses the shared texture, so releasing b must not free it.
        Assert.Equal(1, graphics.LiveTextures);
        c.Release();
        Assert.Equal(0, graphics.LiveTextures);
        worker.Queue = false;
        var again = content.LoadSpriteAlone("B_2x", "c");
        Frames(content, graphics, again);
        // Nothing of the page was kept after the last release, so asking again costs a second
        // decode.
        Assert.Equal(2, graphics.Decoded.Count);
    }

    [Fact]
    public void A_handle_let_go_while_its_pages_go_up_frees_their_textures_and_uploads_no_more()
    {
        var (content, graphics) = Start(new InlineWorker());
        var a = content.LoadAtlas("A_2x");
        // One frame sends 3 of the first page's 10 rows, so the load is certain to be caught
        // halfway, with only that page's texture reserved.
        content.Advance();
        Assert.False(a.IsDone);
        var sent = graphics.Uploads.Count;
        Assert.Equal(1, graphics.LiveTextures);

        a.Release();
        content.Advance();
        content.Advance();

        Assert.Equal(0, graphics.LiveTextures);
        Assert.Equal(sent, graphics.Uploads.Count);
    }

    [Theory]
    // rowBytes, wanted, allowance left of a 1000-byte frame, rows given, allowance after
    [InlineData(100, 5, 1000, 5, 500)]
    [InlineData(100, 20, 1000, 10, 0)]
    [InlineData(100, 20, 250, 2, 50)]
    [InlineData(100, 20, 50, 0, 50)]
    // A row wider than a whole frame's allowance goes alone, at the start of a frame only.
    [InlineData(4000, 3, 1000, 1, 0)]
    [InlineData(4000, 3, 999, 0, 999)]
    [InlineData(100, 0, 1000, 0, 1000)]
    // Block rows go four pixel rows at a time, but the last rows of a page as they are.
    [InlineData(100, 20, 1000, 8, 200, 4)]
    [InlineData(100, 20, 350, 0, 350, 4)]
    [InlineData(100, 3, 1000, 3, 700, 4)]
    [InlineData(400, 20, 1000, 4, 0, 4)]
    public void The_allowance_gives_whole_rows_within_what_is_left(int rowBytes, int wanted, int left, int rows, int after, int step = 1)
    {
        var allowance = new UploadAllowance(1000);
        // Spends the frame down to the wanted remainder with one-byte rows: for 250 left, 750 of
        // them are taken.
        if (left < 1000) allowance.TakeRows(1, 1000 - left);

        // With 1000 bytes and rows of 100, ten fit, but a step of 4 rounds that down to 8 and
        // leaves 200. At 350 only three fit, less than a step, so none go. Rows of 400 in steps of
        // 4 need 1600, more than a full frame, so a single step goes and the rest is 0.
        Assert.Equal(rows, allowance.TakeRows(rowBytes, wanted, step));
        Assert.Equal(after, allowance.Remaining);
    }
}
