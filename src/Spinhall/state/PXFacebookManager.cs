using Spinhall.Platform;

namespace Spinhall.State;

/// <summary>Present in the scenes; it has no fields and no behaviour.</summary>
public sealed class PXFacebookManager : Component
{
}
