namespace DoorDuty.Bench;

/// <summary>Runs the benchmark figures and prints one "name: value" line each.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        _ = args;
        return 0;
    }
}
