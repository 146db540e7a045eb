/*
 * Sends each folder operation to the live folder through the recorder: Ask where there is a
 * result, which a lambda copies into the tape entry, and Do where there is none.
 */
using Grillside.Game.Platform;

namespace Grillside.Desktop.Replay;

/// <summary>The data folder seen through the recording: what the game finds there and whether each change worked.</summary>
internal sealed class RecordingDataFolder(IDataFolder live, SessionRecorder recorder) : IDataFolder
{
    /// <summary>
    /// Read straight from the live folder, without telling the recorder.
    /// </summary>
    public string FullPath => live.FullPath;

    public bool Exists(string name) => recorder.Ask(OutsideQuestion.FolderExists, () => live.Exists(name), static (e, v) => e with { Flag = v });

    public void Delete(string name) => recorder.Do(OutsideQuestion.FolderDelete, () => live.Delete(name));

    public void WriteAllBytes(string name, byte[] data) => recorder.Do(OutsideQuestion.FolderWrite, () => live.WriteAllBytes(name, data));

    /// <summary>
    /// The names are spread into a collection of the entry's own.
    /// </summary>
    public IReadOnlyList<string> List(string pattern) =>
        recorder.Ask(OutsideQuestion.FolderList, () => live.List(pattern), static (e, v) => e with { Texts = [.. v] });

    public bool AcceptsInNames(char c) =>
        recorder.Ask(OutsideQuestion.FolderAcceptsInNames, () => live.AcceptsInNames(c), static (e, v) => e with { Flag = v });
}
