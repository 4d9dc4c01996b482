using System.Diagnostics.Tracing;

namespace HeroZarof.Bench;

/// <summary>
/// Names what a run allocates: the runtime reports a sampled allocation about every 100 kB with the
/// type that crossed the line, so over many frames the types that allocate most show up most.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private const int GcKeyword = 0x1;
    private readonly Dictionary<string, int> byType = new();
    private bool on;

    public void Start() => on = true;

    public void Stop() => on = false;

    public IEnumerable<string> Report() =>
        byType.OrderByDescending(p => p.Value).Take(12).Select(p => $"{p.Value,4} x ~100 kB  {p.Key}");

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!on || e.EventName != "GCAllocationTick_V4" || e.Payload is null)
        {
            return;
        }
        var index = e.PayloadNames?.IndexOf("TypeName") ?? -1;
        if (index >= 0 && e.Payload[index] is string type)
        {
            lock (byType)
            {
                byType[type] = byType.GetValueOrDefault(type) + 1;
            }
        }
    }
}
