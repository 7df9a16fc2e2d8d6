using Fendrake;

namespace tovLib;

/// <summary>A place holder for crash reporting, which is the services family's own business.</summary>
public sealed class CrashReporting : SingletonMono<CrashReporting>
{
}
