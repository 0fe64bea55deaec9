using System.Globalization;
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.StaticFiles;
using Microsoft.Extensions.FileProviders;
using Microsoft.Net.Http.Headers;

namespace Server;

/// <summary>The game's web server: time, notice and level reports, plus the content folder.</summary>
public static class GameServer
{
    public const string TimePath = "/universal/gettime.php";

    public const string NoticePath = "/universal/notifications.php";

    public const string LevelReportPath = "/bakery/leveldata.php";

    /// <summary>Largest request body taken; the game's forms are a few dozen bytes.</summary>
    public const int MaxBodyBytes = 4 * 1024;

    // Longest request path written to the log; the rest is cut so a hostile path cannot flood it.
    private const int MaxLoggedPath = 200;

    /// <summary>
    /// Builds the server without starting it. Each request is logged to <paramref name="log"/>
    /// as method, path and status only, so no player's data reaches the log; so is a failed
    /// write of the player store.
    /// </summary>
    /// <exception cref="ArgumentException">A listen address that is not allowed, or a missing content folder.</exception>
    /// <exception cref="InvalidDataException">The old JSON player store is there but unreadable.</exception>
    /// <exception cref="PlayerStoreException">The player store cannot be opened.</exception>
    public static WebApplication Build(ServerOptions options, TextWriter log)
    {
        var urls = CheckedUrls(options);
        var contentFolder = CheckedContentFolder(options.ContentDirectory);
        var notice = new NoticeSource(options.Notice, options.NoticeFile);
        var requestLog = TextWriter.Synchronized(log);
        var store = PlayerStores.OpenAsync(options, requestLog, CancellationToken.None).GetAwaiter().GetResult();

        // The empty builder reads no settings files or environment, so nothing but these
        // options decides where the server listens or what it serves.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore();
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = MaxBodyBytes);
        builder.WebHost.UseUrls(urls);
        builder.Services.AddRoutingCore();
        builder.Services.Configure<FormOptions>(form => form.ValueCountLimit = 32);
        builder.Logging.SetMinimumLevel(LogLevel.Warning).AddSimpleConsole(console => console.SingleLine = true);

        var app = builder.Build();
        app.Lifetime.ApplicationStopped.Register(() => store.DisposeAsync().AsTask().GetAwaiter().GetResult());
        app.Use(async (context, next) =>
        {
            try
            {
                await next(context);
                LogRequest(requestLog, context, context.Response.StatusCode);
            }
            catch
            {
                LogRequest(requestLog, context, StatusCodes.Status500InternalServerError);
                throw;
            }
        });

        if (contentFolder is not null)
        {
            var files = new PhysicalFileProvider(contentFolder);
            app.Lifetime.ApplicationStopped.Register(files.Dispose);
            app.UseStaticFiles(new StaticFileOptions
            {
                FileProvider = files,
                ContentTypeProvider = ContentTypes(),
                ServeUnknownFileTypes = false,
            });
        }

        // HEAD is how a client checks the server is up without a body; it answers as GET does.
        app.MapMethods(TimePath, [HttpMethods.Get, HttpMethods.Head],
            () => PlainText(DateTimeOffset.UtcNow.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture)));
        app.MapPost(NoticePath, async (CancellationToken cancellation) => PlainText(await notice.ReadAsync(cancellation)));
        app.MapPost(LevelReportPath, (HttpRequest request) => ReceiveLevelReport(request, store, requestLog));
        return app;
    }

    private static async Task<IResult> ReceiveLevelReport(HttpRequest request, IPlayerStore store, TextWriter log)
    {
        if (!IsUrlEncodedForm(request.ContentType))
        {
            return Refuse("send the report as a URL-encoded form");
        }

        IFormCollection form;
        try
        {
            form = await request.ReadFormAsync(request.HttpContext.RequestAborted);
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return Refuse($"the form is larger than {MaxBodyBytes} bytes");
        }
        // The form reader throws InvalidOperationException for a content type it cannot take
        // and ArgumentException for a charset it does not know.
        catch (Exception e) when (e is InvalidDataException or BadHttpRequestException or InvalidOperationException or ArgumentException)
        {
            return Refuse("the form could not be read");
        }

        if (!LevelReport.TryRead(form, out var report, out var reason))
        {
            return Refuse(reason);
        }

        int? id;
        try
        {
            // Not cancelled with the request: a report taken is written whole even if its sender goes.
            id = await store.ReportAsync(report, DateTimeOffset.UtcNow, CancellationToken.None);
        }
        catch (PlayerStoreException e)
        {
            log.WriteLine($"could not write the player store: {e.Message}");
            return PlainText("the report could not be stored", StatusCodes.Status500InternalServerError);
        }

        return id is { } known
            ? PlainText(known.ToString(CultureInfo.InvariantCulture))
            : PlainText("the server takes no new players", StatusCodes.Status503ServiceUnavailable);
    }

    /// <summary>Exactly the form type, with parameters or none: not a longer type that starts like it, nor a list of types.</summary>
    private static bool IsUrlEncodedForm(string? contentType) =>
        MediaTypeHeaderValue.TryParse(contentType, out var type)
        && type.MediaType.Equals("application/x-www-form-urlencoded", StringComparison.OrdinalIgnoreCase);

    private static IResult Refuse(string reason) => PlainText(reason, StatusCodes.Status400BadRequest);

    private static IResult PlainText(string text, int status = StatusCodes.Status200OK) =>
        Results.Text(text, "text/plain", Encoding.UTF8, status);

    private static string[] CheckedUrls(ServerOptions options)
    {
        var urls = options.Urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (urls.Length == 0)
        {
            throw new ArgumentException("--urls names no address");
        }

        // Runs even when remote listening is allowed, so a malformed address throws either way.
        // One remote address among several is enough to refuse them all.
        var remote = urls.Where(url => !IsLoopback(url)).ToList();
        if (remote.Count > 0 && !options.AllowRemote)
        {
            throw new ArgumentException(
                $"refusing to listen on {string.Join(", ", remote)}: not a loopback address, so anyone on the "
                + "network could reach the server. Use 127.0.0.1, [::1] or localhost, or pass --allow-remote.");
        }

        return urls;
    }

    private static bool IsLoopback(string url)
    {
        BindingAddress address;
        try
        {
            address = BindingAddress.Parse(url);
        }
        catch (FormatException e)
        {
            throw new ArgumentException($"'{url}' is not a listen address: {e.Message}", e);
        }

        return string.Equals(address.Host, "localhost", StringComparison.OrdinalIgnoreCase)
            || IPAddress.TryParse(address.Host.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip);
    }

    private static string? CheckedContentFolder(string? folder)
    {
        if (folder is null)
        {
            return null;
        }

        // PhysicalFileProvider accepts only an absolute path, and the error then names the folder
        // actually looked for.
        var full = Path.GetFullPath(folder);
        return Directory.Exists(full) ? full : throw new ArgumentException($"content folder '{full}' does not exist");
    }

    private static FileExtensionContentTypeProvider ContentTypes()
    {
        var types = new FileExtensionContentTypeProvider();
        types.Mappings[".json"] = "application/json";
        types.Mappings[".png"] = "image/png";
        types.Mappings[".bc3"] = "application/octet-stream";
        types.Mappings[".wav"] = "audio/wav";
        types.Mappings[".ttf"] = "font/ttf";
        return types;
    }

    private static void LogRequest(TextWriter log, HttpContext context, int status)
    {
        // The escaped form turns a line break into %0A, keeping each request on one log line. The
        // query string is not part of Path.
        var path = context.Request.Path.ToUriComponent();
        if (path.Length > MaxLoggedPath)
        {
            // A path of exactly 200 characters stays whole; one of 250 is logged as its first 200
            // plus the dots.
            path = path[..MaxLoggedPath] + "...";
        }

        log.WriteLine($"{context.Request.Method} {path} {status}");
    }
}
