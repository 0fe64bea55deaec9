/*
 * Tests the level report endpoint over HTTP: a form with id, level and money is posted, and the
 * answer is a status and the player's id as text. The store engine is shared by the helpers:
 * UseAsync picks it, StartAsync starts a server on it, and StoredPlayerAsync reads the result from
 * the engine rather than through the server. UseAsync therefore has to come before StartAsync.
 * Most form checks stay on the default SQLite store, while tests of what is kept run on both
 * engines.
 */
namespace Server.Tests;

public sealed class LevelReportTests : IAsyncLifetime
{
    private readonly TempFolder folder = new();
    /// <summary>
    /// Filled by InitializeAsync, which xUnit awaits before each test, so tests do not see the
    /// null.
    /// </summary>
    private StoreEngine engine = null!;

    private string DataFolder => folder.Combine("data");

    private string JsonStore => folder.Combine("data", PlayerStores.JsonFileName);

    // The form checks are the same whatever keeps the players: they run on the default store.
    public async Task InitializeAsync() => engine = await StoreEngine.StartAsync(StoreEngine.Sqlite, DataFolder);

    /// <summary>
    /// Runs once per store engine; a skippable theory lets a case report itself as skipped instead
    /// of failed.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(StoreEngine.Both), MemberType = typeof(StoreEngine))]
    public async Task A_new_player_gets_an_id_and_then_reports_under_it(string store)
    {
        await UseAsync(store);
        await using var server = await StartAsync();

        // An id of 0 asks for a new player, and ids are handed out from 1 upwards. The second
        // report carries id 1 and so updates that player, which is why three reports leave two
        // players.
        Assert.Equal((200, "1"), await server.PostFormAsync(GameServer.LevelReportPath, "id=0&level=2&money=150.00"));
        Assert.Equal((200, "1"), await server.PostFormAsync(GameServer.LevelReportPath, "id=1&level=3&money=75.25"));
        Assert.Equal((200, "2"), await server.PostFormAsync(GameServer.LevelReportPath, "id=0&level=1&money=0.00"));

        var player = await StoredPlayerAsync(1);
        Assert.Equal(3, player.Level);
        Assert.Equal(75.25m, player.Money);
        Assert.InRange(player.LastSeen, DateTimeOffset.UtcNow.AddMinutes(-1), DateTimeOffset.UtcNow);
        Assert.Equal(2, await engine.CountAsync());
    }

    [Fact]
    public async Task An_id_the_server_never_gave_gets_a_new_one_instead()
    {
        await using var server = await StartAsync();

        // The store is empty, so 4242 is unknown: the report is kept under the next free id, 1,
        // and nothing is stored under the number the client claimed.
        Assert.Equal((200, "1"), await server.PostFormAsync(GameServer.LevelReportPath, "id=4242&level=5&money=10.00"));
        Assert.Null(await engine.PlayerAsync(4242));
    }

    /// <summary>
    /// The limits are inclusive: level 1 to 10000, money 0 to 999999999.99, id up to 2147483647.
    /// Field order does not matter and unknown fields are ignored. Each case starts with an empty
    /// store, so even the largest id is unknown and gets 1.
    /// </summary>
    [Theory]
    [InlineData("id=0&level=1&money=0")]
    [InlineData("id=0&level=10000&money=999999999.99")]
    [InlineData("id=2147483647&level=7&money=5.5")]
    [InlineData("money=12.00&level=3&id=0")]
    [InlineData("id=0&level=3&money=12.00&device=desktop&extra=")]
    public async Task Reports_at_the_edges_and_with_unknown_extra_fields_are_taken(string form)
    {
        await using var server = await StartAsync();

        Assert.Equal((200, "1"), await server.PostFormAsync(GameServer.LevelReportPath, form));
    }

    /// <summary>
    /// Each form breaks a rule: a field missing, empty, repeated, out of range or not in plain
    /// digits. In a form "%2B" decodes to a plus sign and a bare "+" to a space, so both spellings
    /// of "+1" are tested. Money takes at most two decimals, needs digits on both sides of a point,
    /// and may not end in a newline (%0A).
    /// </summary>
    [Theory]
    [InlineData("level=3&money=12.00")]
    [InlineData("id=0&money=12.00")]
    [InlineData("id=0&level=3")]
    [InlineData("")]
    [InlineData("id=&level=3&money=12.00")]
    [InlineData("id=abc&level=3&money=12.00")]
    [InlineData("id=-1&level=3&money=12.00")]
    [InlineData("id=%2B1&level=3&money=12.00")]
    [InlineData("id=+1&level=3&money=12.00")]
    [InlineData("id=1.0&level=3&money=12.00")]
    [InlineData("id=2147483648&level=3&money=12.00")]
    [InlineData("id=99999999999999999999&level=3&money=12.00")]
    [InlineData("id=0&id=1&level=3&money=12.00")]
    [InlineData("id=0&level=0&money=12.00")]
    [InlineData("id=0&level=10001&money=12.00")]
    [InlineData("id=0&level=-3&money=12.00")]
    [InlineData("id=0&level=three&money=12.00")]
    [InlineData("id=0&level=3&money=")]
    [InlineData("id=0&level=3&money=-1.00")]
    [InlineData("id=0&level=3&money=12.345")]
    [InlineData("id=0&level=3&money=1e5")]
    [InlineData("id=0&level=3&money=12,50")]
    [InlineData("id=0&level=3&money=12.")]
    [InlineData("id=0&level=3&money=.5")]
    [InlineData("id=0&level=3&money=NaN")]
    [InlineData("id=0&level=3&money=12.00%0A")]
    [InlineData("id=0&level=3&money=1000000000.00")]
    [InlineData("id=0&level=3&money=99999999999999999999999999999.00")]
    public async Task A_bad_form_is_refused_and_nothing_is_stored(string form)
    {
        await using var server = await StartAsync();
        // One good player is stored first, so that the checks below can tell that the refused form
        // neither added a player nor changed this one.
        Assert.Equal((200, "1"), await server.PostFormAsync(GameServer.LevelReportPath, "id=0&level=2&money=10.00"));

        var (status, reason) = await server.PostFormAsync(GameServer.LevelReportPath, form);

        Assert.Equal(400, status);
        Assert.NotEmpty(reason);
        Assert.Equal(1, await engine.CountAsync());
        Assert.Equal(2, (await StoredPlayerAsync(1)).Level);
        // A refused new player must not have used up an id either.
        Assert.Equal((200, "2"), await server.PostFormAsync(GameServer.LevelReportPath, "id=0&level=2&money=10.00"));
    }

    [Fact]
    public async Task A_form_over_the_size_limit_is_refused_before_it_is_read()
    {
        await using var server = await StartAsync();
        // The padding alone fills the limit and the rest of the form adds 29 bytes. The other
        // fields are valid, so only the size can explain the refusal.
        var padding = new string('a', GameServer.MaxBodyBytes);

        var (status, _) = await server.PostFormAsync(GameServer.LevelReportPath, $"id=0&level=3&money=12.00&pad={padding}");

        Assert.Equal(400, status);
        Assert.Equal(0, await engine.CountAsync());
    }

    [Fact]
    public async Task A_report_that_is_not_a_url_encoded_form_is_refused()
    {
        await using var server = await StartAsync();
        // The values would be accepted in a form, so the refusal is down to the content type.
        using var json = new StringContent("""{"id":0,"level":3,"money":12.00}""", System.Text.Encoding.UTF8, "application/json");

        using var response = await server.Client.PostAsync(GameServer.LevelReportPath, json);

        Assert.Equal(400, (int)response.StatusCode);
        Assert.Equal(0, await engine.CountAsync());
    }

    // Types that start like the form's but are not it: each is refused, never a server error.
    [Theory]
    [InlineData("application/x-www-form-urlencodedX")]
    [InlineData("application/x-www-form-urlencoded;;")]
    [InlineData("application/x-www-form-urlencoded, text/plain")]
    [InlineData("application/x-www-form-urlencoded/extra")]
    [InlineData("application/x-www-form-urlencoded; charset=\"")]
    [InlineData("application/x-www-form-urlencoded, application/x-www-form-urlencoded")]
    [InlineData("application/x-www-form-urlencoded-utf8")]
    [InlineData("multipart/form-data; boundary=x")]
    public async Task A_content_type_that_only_starts_like_a_form_is_refused(string contentType)
    {
        await using var server = await StartAsync();
        using var content = new ByteArrayContent("id=0&level=3&money=12.00"u8.ToArray());
        // Several of these values are malformed and the normal header setter would reject them on
        // the client; this call sends them as they are. ByteArrayContent sets no type of its own,
        // so this is the only one sent.
        content.Headers.TryAddWithoutValidation("Content-Type", contentType);

        using var response = await server.Client.PostAsync(GameServer.LevelReportPath, content);

        Assert.Equal(400, (int)response.StatusCode);
        Assert.Equal(0, await engine.CountAsync());
    }

    /// <summary>
    /// The media type is compared without regard to case, and its parameters are ignored: an
    /// unknown charset, or one without a value, must not stop the body from being read.
    /// </summary>
    [Theory]
    [InlineData("application/x-www-form-urlencoded; charset=utf-8")]
    [InlineData("APPLICATION/X-WWW-FORM-URLENCODED")]
    [InlineData("application/x-www-form-urlencoded; charset=no-such-charset")]
    [InlineData("application/x-www-form-urlencoded;charset")]
    public async Task The_form_type_with_any_parameters_or_in_capitals_is_read_as_utf8(string contentType)
    {
        await using var server = await StartAsync();
        using var content = new ByteArrayContent("id=0&level=3&money=12.00"u8.ToArray());
        content.Headers.TryAddWithoutValidation("Content-Type", contentType);

        using var response = await server.Client.PostAsync(GameServer.LevelReportPath, content);

        Assert.Equal(200, (int)response.StatusCode);
    }

    [SkippableTheory]
    [MemberData(nameof(StoreEngine.Both), MemberType = typeof(StoreEngine))]
    public async Task Players_and_their_ids_survive_a_restart(string store)
    {
        await UseAsync(store);
        // The block disposes of the first server before the second one starts on the same engine,
        // so whatever the second knows must have come from the store.
        await using (var first = await StartAsync())
        {
            Assert.Equal((200, "1"), await first.PostFormAsync(GameServer.LevelReportPath, "id=0&level=4&money=40.00"));
            Assert.Equal((200, "2"), await first.PostFormAsync(GameServer.LevelReportPath, "id=0&level=9&money=90.00"));
        }

        await using var second = await StartAsync();

        Assert.Equal((200, "1"), await second.PostFormAsync(GameServer.LevelReportPath, "id=1&level=5&money=55.10"));
        // The next id is 3, so numbering goes on from the stored players and does not hand out 1
        // again.
        Assert.Equal((200, "3"), await second.PostFormAsync(GameServer.LevelReportPath, "id=0&level=1&money=0.00"));
        Assert.Equal(5, (await StoredPlayerAsync(1)).Level);
        Assert.Equal(55.10m, (await StoredPlayerAsync(1)).Money);
        Assert.Equal(9, (await StoredPlayerAsync(2)).Level);
    }

    [SkippableTheory]
    [MemberData(nameof(StoreEngine.Both), MemberType = typeof(StoreEngine))]
    public async Task New_players_arriving_together_each_get_their_own_id(string store)
    {
        const int players = 24;
        await UseAsync(store);
        await using var server = await StartAsync();

        // WhenAll runs through the whole sequence before waiting, so the 24 posts are under way
        // together.
        var answers = await Task.WhenAll(Enumerable.Range(1, players).Select(level =>
            server.PostFormAsync(GameServer.LevelReportPath, $"id=0&level={level}&money=1.00")));

        Assert.All(answers, answer => Assert.Equal(200, answer.Status));
        // Answers arrive in no fixed order, so both sides are sorted as text ("10" before "2").
        // Equality then rules out both repeated ids and gaps.
        Assert.Equal(Enumerable.Range(1, players).Select(id => id.ToString()).Order(), answers.Select(a => a.Text).Order());
        Assert.Equal(players, await engine.CountAsync());
    }

    [SkippableTheory]
    [MemberData(nameof(StoreEngine.Both), MemberType = typeof(StoreEngine))]
    public async Task A_full_store_turns_new_players_away_but_keeps_taking_known_ones(string store)
    {
        await UseAsync(store);
        await using var server = await StartAsync(new ServerOptions { MaxPlayers = 2 });
        await server.PostFormAsync(GameServer.LevelReportPath, "id=0&level=1&money=1.00");
        await server.PostFormAsync(GameServer.LevelReportPath, "id=0&level=1&money=1.00");

        // The limit counts players, not reports: a third new player gets 503, while an update for
        // id 2 still goes through and leaves the count at 2.
        Assert.Equal(503, (await server.PostFormAsync(GameServer.LevelReportPath, "id=0&level=1&money=1.00")).Status);
        Assert.Equal((200, "2"), await server.PostFormAsync(GameServer.LevelReportPath, "id=2&level=6&money=2.00"));
        Assert.Equal(2, await engine.CountAsync());
    }

    [SkippableTheory]
    [MemberData(nameof(StoreEngine.Both), MemberType = typeof(StoreEngine))]
    public async Task A_report_that_cannot_be_written_is_answered_as_a_failure_and_leaves_nothing_behind(string store)
    {
        await UseAsync(store);
        await using var server = await StartAsync();
        Assert.Equal((200, "1"), await server.PostFormAsync(GameServer.LevelReportPath, "id=0&level=2&money=10.00"));
        // The breakage comes after one good report, so that both kinds of write can be tried:
        // adding a new player and updating player 1.
        await engine.BreakWritesAsync();

        Assert.Equal(500, (await server.PostFormAsync(GameServer.LevelReportPath, "id=0&level=3&money=20.00")).Status);
        Assert.Equal(500, (await server.PostFormAsync(GameServer.LevelReportPath, "id=1&level=3&money=20.00")).Status);

        await engine.MendWritesAsync();
        Assert.Equal(2, (await StoredPlayerAsync(1)).Level);
        // The refused new player used up no id.
        Assert.Equal((200, "2"), await server.PostFormAsync(GameServer.LevelReportPath, "id=0&level=4&money=30.00"));
        // Checked again after a successful write, in case the failed update to level 3 was held in
        // memory and written along with it.
        Assert.Equal(2, (await StoredPlayerAsync(1)).Level);
        // Waits for the text, since a log line may turn up later than the response it belongs to.
        Assert.Contains("could not write the player store", await server.LogOnceItHasAsync("could not write the player store"));
    }

    [Fact]
    public async Task The_log_names_the_request_but_not_what_the_player_sent()
    {
        await using var server = await StartAsync(new ServerOptions { Notice = "Secret sale" });
        await server.PostFormAsync(GameServer.LevelReportPath, "id=0&level=3&money=98765432.10");
        // Three decimals make this one a refused report, so the amount is looked for in the log
        // after both an accepted and a rejected form.
        await server.PostFormAsync(GameServer.LevelReportPath, "id=0&level=3&money=98765432.105");

        // The refused request was sent last, so its line is the one to wait for before reading the
        // log.
        var log = await server.LogOnceItHasAsync("POST /bakery/leveldata.php 400");

        Assert.Contains("POST /bakery/leveldata.php 200", log);
        Assert.DoesNotContain("98765432", log);
    }

    [Fact]
    public async Task An_unreadable_old_store_stops_the_server_from_starting_rather_than_being_lost()
    {
        Directory.CreateDirectory(DataFolder);
        await File.WriteAllTextAsync(JsonStore, "{ not json");

        // Build itself must throw, before any address is opened, and the unreadable file must keep
        // its content so that the players in it can still be rescued.
        Assert.Throws<InvalidDataException>(() => GameServer.Build(new ServerOptions { DataDirectory = DataFolder }, TextWriter.Null));
        Assert.Equal("{ not json", await File.ReadAllTextAsync(JsonStore));
    }

    [Fact]
    public async Task A_file_that_is_not_a_database_stops_the_server_and_is_left_as_it_was()
    {
        Directory.CreateDirectory(DataFolder);
        var path = Path.Combine(DataFolder, SqlitePlayerStore.FileName);
        // Puts plain text under the name of the SQLite file. Opening it must fail with the store's
        // own exception and must not replace it with a new, empty database.
        await File.WriteAllTextAsync(path, "these are not the players you are looking for");

        Assert.Throws<PlayerStoreException>(() => GameServer.Build(new ServerOptions { DataDirectory = DataFolder }, TextWriter.Null));
        Assert.Equal("these are not the players you are looking for", await File.ReadAllTextAsync(path));
    }

    public async Task DisposeAsync()
    {
        // The engine works in this folder, so it is shut down before the folder is deleted.
        await engine.DisposeAsync();
        folder.Dispose();
    }

    /// <summary>
    /// Ends the engine now in use before starting the named one, as both are given the same data
    /// folder. A server started earlier would still be tied to the old engine.
    /// </summary>
    private async Task UseAsync(string store)
    {
        await engine.DisposeAsync();
        engine = await StoreEngine.StartAsync(store, DataFolder);
    }

    /// <summary>
    /// Apply adds the current engine's settings to the test's options, so a test sets only what it
    /// cares about, such as MaxPlayers.
    /// </summary>
    private Task<RunningServer> StartAsync(ServerOptions? options = null) =>
        RunningServer.StartAsync(engine.Apply(options ?? new ServerOptions()));

    /// <summary>
    /// A missing player fails the test with its id in the message, so callers can read the record
    /// without a null check.
    /// </summary>
    private async Task<PlayerRecord> StoredPlayerAsync(int id) =>
        await engine.PlayerAsync(id) ?? throw new Xunit.Sdk.XunitException($"player {id} is not in the store");
}
