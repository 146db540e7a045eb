using Grillside.Game.Platform;

namespace Grillside.Desktop.Replay;

/// <summary>The data folder of a replay: what the game found there and how its changes went, from the
/// recording; nothing is written (<see cref="FullPath"/> is a temporary folder of the replay's own).</summary>
internal sealed class ReplayDataFolder(SessionTape tape, string fullPath) : IDataFolder
{
    public string FullPath { get; } = fullPath;

    public bool Exists(string name) => tape.Take(OutsideQuestion.FolderExists).Flag;

    public void Delete(string name) => tape.Take(OutsideQuestion.FolderDelete);

    public void WriteAllBytes(string name, byte[] data) => tape.Take(OutsideQuestion.FolderWrite);

    public IReadOnlyList<string> List(string pattern) => tape.Take(OutsideQuestion.FolderList).Texts;

    public bool AcceptsInNames(char c) => tape.Take(OutsideQuestion.FolderAcceptsInNames).Flag;
}
