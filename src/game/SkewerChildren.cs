namespace Grillside.Game;

/// <summary>The skewer's children, by child index: its own two, then the six pieces in the order they
/// are put on. The scene names its own two after their constants.</summary>
public static class SkewerChildren
{
    /// <summary>The rest it lies in on the counter, hidden on the burner.</summary>
    public const int Rest = 0;

    public const int Stick = 1;

    public const int FirstPiece = 2;

    public const int LastPiece = FirstPiece + PieceCount - 1;

    public const int PieceCount = 6;
}
