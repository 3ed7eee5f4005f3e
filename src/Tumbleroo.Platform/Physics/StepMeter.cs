using System.Diagnostics;
using nkast.Aether.Physics2D.Dynamics;

namespace Tumbleroo.Platform.Physics;

/// <summary>
/// Sums what the physics steps cost, split three ways: the physics' own step (with the contact
/// listeners it calls), our work around it (moves, write-back, break checks), and the delivery of
/// the step's callbacks, which runs game code. Times are stopwatch ticks.
/// </summary>
sealed class StepMeter
{
    public int Steps;
    public double Seconds;
    public long InnerTicks, InnerBytes, LayerTicks, DeliveryTicks;

    public void Reset()
    {
        Steps = 0;
        Seconds = 0;
        InnerTicks = InnerBytes = LayerTicks = DeliveryTicks = 0;
    }

    internal void Inner(World world, float dt)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        world.Step(dt);
        InnerTicks += Stopwatch.GetTimestamp() - start;
        InnerBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
    }

    /// <summary>Closes one step begun at <paramref name="begun"/> whose callbacks began at <paramref name="delivering"/>.</summary>
    internal void Outer(long begun, long delivering, float dt)
    {
        long end = Stopwatch.GetTimestamp();
        LayerTicks += delivering - begun;
        DeliveryTicks += end - delivering;
        Steps++;
        Seconds += dt;
    }
}
