namespace Grillside.Engine.Tests.Preferences;

/// <summary>
/// Finds the built Grillside.PrefsWriter program. The test project builds it through a project
/// reference that copies nothing, so its output stays in its own folder, a sibling of this test
/// project, under the same configuration and target framework as these tests.
/// </summary>
internal static class PrefsWriterLocator
{
    private const string ProjectName = "Grillside.PrefsWriter";

    public static string FindDll()
    {
        // The tests run from <project>/bin/<configuration>/<framework>/.
        var output = new DirectoryInfo(AppContext.BaseDirectory);
        var framework = output.Name;
        var configuration = output.Parent?.Name ?? "Debug";

        for (var folder = output; folder is not null; folder = folder.Parent)
        {
            var project = Path.Combine(folder.FullName, ProjectName);
            if (!Directory.Exists(project))
            {
                continue;
            }

            var dll = Path.Combine(project, "bin", configuration, framework, ProjectName + ".dll");
            if (File.Exists(dll))
            {
                return dll;
            }

            throw new FileNotFoundException($"{ProjectName} is not built: expected {dll}. The test project's reference to it builds it.", dll);
        }

        throw new DirectoryNotFoundException($"No {ProjectName} project folder above {AppContext.BaseDirectory}.");
    }
}
