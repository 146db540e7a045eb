using System.Globalization;
using Grillside.Desktop.App;
using Grillside.Desktop.Platform;
using Grillside.Desktop.Share;
using Grillside.Engine.Diagnostics;
using Grillside.Game.Platform;
using Grillside.Scene.Controls;

namespace Grillside.Desktop.Replay;

/// <summary>
/// "Save a report": a folder named "Grillside report" and the date in the pictures folder (or, without one,
/// the documents folder) with this session's recording up to the frame of the click (closed so that it
/// replays), the previous session's, the log, the preferences and a note on what to do with them; the
/// toast says where it is, or why it could not be saved.
/// </summary>
internal sealed class SessionReport(HostPaths paths, SessionRecorder? recorder, SessionRing ring, IToast toast, Log log,
    Func<string?>? reportsFolder = null) : ISessionReport
{
    public const string Readme = """
        This folder is a Grillside report: what happened in your game, to send to the game's makers.
        Send the whole folder (zipped, or its files attached to a mail).

        session.grr            this session up to the moment you saved the report
        previous-session.grr   the session before it (if there was one)
        grillside.log          the game's log
        preferences.json       your settings

        To replay a session:  grillside --replay session.grr
        (add --headless to check it without a window; it says whether every step matched)
        """;

    public void Request()
    {
        if (recorder is null) Save(null);
        else recorder.RequestSnapshot(Save);
    }

    private void Save(byte[]? recording)
    {
        var parent = (reportsFolder ?? DefaultFolder)();
        if (parent is null)
        {
            Say("The report could not be saved: this system has no pictures or documents folder.");
            return;
        }
        var folder = Path.Combine(parent, "Grillside report " + DateTime.Now.ToString("yyyy-MM-dd HH-mm-ss", CultureInfo.InvariantCulture));
        try
        {
            Directory.CreateDirectory(folder);
            if (recording is not null) File.WriteAllBytes(Path.Combine(folder, SessionRing.CurrentName), recording);
            CopyIfThere(ring.Previous, folder, SessionRing.PreviousName);
            CopyIfThere(paths.LogFile, folder, Path.GetFileName(paths.LogFile));
            CopyIfThere(paths.PreferencesFile, folder, Path.GetFileName(paths.PreferencesFile));
            File.WriteAllText(Path.Combine(folder, "README.txt"), Readme);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Write($"Report: '{folder}' could not be written: {e.Message}");
            Say("The report could not be saved:\n" + e.Message);
            return;
        }
        log.Write($"Report: saved in '{folder}'{(recording is null ? " without this session's recording" : "")}.");
        Say($"Report saved in {HomePath.Abbreviate(folder)}");
    }

    private void Say(string message) => toast.Show(message);

    /// <summary>Copies a file that another part of the game may hold open (the log), when it exists.</summary>
    private static void CopyIfThere(string from, string folder, string name)
    {
        if (!File.Exists(from)) return;
        using var source = new FileStream(from, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var target = new FileStream(Path.Combine(folder, name), FileMode.CreateNew, FileAccess.Write);
        source.CopyTo(target);
    }

    private static string? DefaultFolder()
    {
        if (PicturesFolder.Resolve() is { } pictures) return pictures;
        var documents = Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments, Environment.SpecialFolderOption.DoNotVerify);
        return string.IsNullOrEmpty(documents) ? null : documents;
    }
}
