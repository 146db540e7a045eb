namespace Grillside.Scene.Orders;

/// <summary>What the rating reads of one level: the order, the ingredients picked (bits by box place),
/// whether a seasoning was used before the countdown ended, and the time from Play to the end against par, in seconds.</summary>
public readonly record struct LevelRecord(Order Order, int PickedMask, bool Seasoned, double PlaySeconds, double ParSeconds);
