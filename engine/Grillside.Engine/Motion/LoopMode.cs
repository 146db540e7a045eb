namespace Grillside.Engine.Motion;

/// <summary>How a motion goes on when it reaches its end.</summary>
public enum LoopMode
{
    /// <summary>End, and run the completion.</summary>
    None,
    /// <summary>Jump back to the start value and run again.</summary>
    Restart,
    /// <summary>Run back to the start value, then forward again; each leg one duration.</summary>
    PingPong,
}
