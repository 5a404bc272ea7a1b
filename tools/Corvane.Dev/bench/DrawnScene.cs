using System.Diagnostics;
using Corvane.Content.Screens.Kit;
using Corvane.Desktop.Hosting;
using Corvane.Desktop.Rendering;

namespace Corvane.Dev.Bench;

/// <summary>
/// A scene kept open and drawn in whole frames (step, draw, wait for the driver), measured in rounds so that two scenes
/// can take turns and a busy machine weighs on both alike.
/// </summary>
internal sealed class DrawnScene : IDisposable
{
    private const int WarmUpFrames = 40;

    private readonly WindowHost _window;
    private readonly GameLife _life;
    private readonly HeadlessHost _host;
    private readonly int _width;
    private readonly int _height;
    private readonly List<double> _times = [];
    private double _cpuMilliseconds;
    private long _bytes;

    /// <summary>
    /// Opens a scene and warms it up; with <paramref name="ready"/>, first steps on (up to <paramref name="readyWithin"/>
    /// frames, not drawn) until the life is where it should be measured, such as a restaurant reached through the boot scene.
    /// </summary>
    public DrawnScene(
        WindowHost window,
        string data,
        string scene,
        int width,
        int height,
        Func<GameLife, bool>? ready = null,
        int readyWithin = 600
    )
    {
        _window = window;
        _width = width;
        _height = height;
        _life = new GameLife(
            new GameLifeOptions
            {
                DataFolder = data,
                StartScene = scene,
                ExtraScenes = BenchScenes.Register,
            }
        );
        _host = new HeadlessHost(_life, width, height);
        // Stepped without drawing: what comes before the measured scene is not measured.
        for (var i = 0; ready is not null && !ready(_life) && i < readyWithin; i++)
            _host.Frame();
        IsReady = ready?.Invoke(_life) ?? true;
        for (var i = 0; i < WarmUpFrames; i++)
            Frame();
        Renderer.Finish();
    }

    /// <summary>The life drawn, for what a measurement does to it between frames.</summary>
    public GameLife Life => _life;

    /// <summary>False when the life never got where it was to be measured.</summary>
    public bool IsReady { get; }

    /// <summary>Frame times measured so far.</summary>
    public FrameTimes Times => new(_times);

    /// <summary>What the last frame drew.</summary>
    public RenderStats Stats { get; private set; }

    /// <summary>Processor time of all threads per measured frame, the rasteriser's included.</summary>
    public double CpuMilliseconds => _times.Count == 0 ? 0 : _cpuMilliseconds / _times.Count;

    /// <summary>Managed bytes allocated over all measured frames.</summary>
    public long Bytes => _bytes;

    /// <summary>Managed allocation per measured frame.</summary>
    public double BytesPerFrame => _times.Count == 0 ? 0 : (double)_bytes / _times.Count;

    /// <summary>Errors the game logged.</summary>
    public int Errors => _life.World.ErrorCount;

    /// <summary>Measures a number of frames into a tally of their own, apart from this scene's totals.</summary>
    public Tally MeasureApart(int frames)
    {
        var times = _times.Count;
        var cpu = _cpuMilliseconds;
        Measure(frames);
        var tally = new Tally();
        tally.Times.AddRange(_times.Skip(times));
        tally.Cpu = _cpuMilliseconds - cpu;
        return tally;
    }

    /// <summary>Measures a number of frames, running <paramref name="beforeFrame"/> (timed with it) before each.</summary>
    public void Measure(int frames, Action? beforeFrame = null)
    {
        using var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            beforeFrame?.Invoke();
            Frame();
            Renderer.Finish();
            _times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        _bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        process.Refresh();
        _cpuMilliseconds += (process.TotalProcessorTime - cpu).TotalMilliseconds;
    }

    /// <summary>Frame times and processor time gathered over several rounds.</summary>
    public sealed class Tally
    {
        public List<double> Times { get; } = [];
        public double Cpu { get; set; }

        public double Median => new FrameTimes(Times).Median;

        public double CpuMilliseconds => Times.Count == 0 ? 0 : Cpu / Times.Count;

        public void Add(Tally other)
        {
            Times.AddRange(other.Times);
            Cpu += other.Cpu;
        }
    }

    public void Dispose()
    {
        _life.Shutdown();
        _life.Dispose();
    }

    private void Frame()
    {
        _host.Frame();
        Stats = _window.Renderer.Draw(_life.World, _width, _height);
        // As the window does: icons built into hidden screens are drawn a few a frame.
        Icons.DrawPending(WindowHost.IconsDrawnPerFrame);
    }
}
