/*
 * Measures one headless frame of BusyScene per invocation under BenchmarkDotNet, on a single host
 * that Setup starts and warms with 2,000 frames before anything is measured.
 */
using BenchmarkDotNet.Attributes;
using Tricube.Engine.Hosting;

namespace Tricube.Bench;

[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(BusyScene.Module());
        host.Start();
        host.Step(2_000);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "one headless frame, 200 objects x 2 behaviours")]
    public void Frame() => host.Step();
}
