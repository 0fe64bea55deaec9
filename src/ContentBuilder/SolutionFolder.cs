namespace ContentBuilder;

/// <summary>Finds the repository's authored content beside Sugarcrumb.sln, looking up from where the builder runs.</summary>
internal static class SolutionFolder
{
    /// <summary>The folder at this path under the solution's folder; null when there is no solution above or no such folder.</summary>
    public static string? Find(params string[] parts)
    {
        foreach (string start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var d = new DirectoryInfo(start); d is not null; d = d.Parent)
            {
                if (File.Exists(Path.Combine(d.FullName, "Sugarcrumb.sln")))
                {
                    string folder = Path.Combine([d.FullName, .. parts]);
                    return Directory.Exists(folder) ? folder : null;
                }
            }
        }
        return null;
    }
}
