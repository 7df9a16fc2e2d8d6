using Hedgefire.Engine;

namespace Fendrake;

/// <summary>A decorative border line.</summary>
public sealed class LineBorder : Component
{
}
