using System.Globalization;

namespace Sugarcrumb.Desktop.Tests;

/// <summary>Questions about screenshots, answered by ImageMagick.</summary>
public static class Picture
{
    /// <summary>Fewer differing pixels than this: the same picture (a blinking caret, a glint).</summary>
    public const int STILL = 400;

    /// <summary>At least this many differing pixels: something moved.</summary>
    public const int CHANGED = 4000;

    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    /// <summary>"WxH".</summary>
    public static string SizeOf(string png) => Ask("identify", "-format", "%wx%h", png);

    public static int Colours(string png) => int.Parse(Ask("identify", "-format", "%k", png), CultureInfo.InvariantCulture);

    /// <summary>A part of the picture ("WxH+X+Y") as a file of its own.</summary>
    public static string Crop(string png, string region)
    {
        var file = Path.ChangeExtension(png, null) + "-part.png";
        Ask("convert", png, "-crop", region, "+repage", file);
        return file;
    }

    /// <summary>How many pixels differ by more than a little between two pictures of one size.</summary>
    public static int Difference(string a, string b)
    {
        // compare writes the count to standard error and exits 1 when the pictures differ.
        var start = new System.Diagnostics.ProcessStartInfo("compare", ["-metric", "AE", "-fuzz", "4%", a, b, "null:"]) { RedirectStandardError = true };
        using var process = System.Diagnostics.Process.Start(start)!;
        var text = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return double.TryParse(text.Split(' ')[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var count) ? (int)count : int.MaxValue;
    }

    /// <summary>The average brightness, 0 (black) to 1 (white).</summary>
    public static double Mean(string png) => double.Parse(Ask("convert", png, "-colorspace", "Gray", "-format", "%[fx:mean]", "info:"), NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>The brightest grey level, 0 to 255.</summary>
    public static double Brightest(string png) => double.Parse(Ask("convert", png, "-colorspace", "Gray", "-format", "%[fx:255*maxima]", "info:"), NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>The rows of the picture that are black all the way across.</summary>
    public static int BlackRows(string png)
    {
        // One column, each row averaged: a row whose average is near black is a band.
        var height = Ask("identify", "-format", "%h", png);
        var text = Ask("convert", png, "-colorspace", "Gray", "-scale", "1x" + height + "!", "-depth", "8", "txt:-");
        return text.Split('\n').Count(line => line.Contains("gray(", StringComparison.Ordinal) && GrayOf(line) < 8);
    }

    private static double GrayOf(string line)
    {
        var inside = line[(line.IndexOf("gray(", StringComparison.Ordinal) + 5)..].TrimEnd(')', ' ');
        return double.Parse(inside.TrimEnd('%'), NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    private static string Ask(string tool, params string[] args)
    {
        var (code, output) = Tool.Run(tool, args, "", Limit);
        Assert.True(code == 0, $"{tool} {string.Join(' ', args)} ran.");
        return output.Trim();
    }
}
