using DoorDuty.Engine.Input;

namespace DoorDuty.Engine.Replay;

/// <summary>What the host fed the runtime in the frame being played back.</summary>
internal sealed class FrameState
{
    public float Step = float.NaN;
    public long UtcTicks;
    public long ExpectedTicks;
    public long OffsetTicks;
    public int Width;
    public int Height;
    public readonly byte[] ActionCodes = new byte[32];
    public readonly int[] ActionArgs = new int[32];
    public int ActionCount;
    public readonly InputState Input = new();
}
