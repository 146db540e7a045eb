namespace Grillside.Engine.Input;

/// <summary>One key press (<see cref="Down"/> true) or release as the host reported it.</summary>
public readonly record struct KeyReport(Key Key, bool Down);
