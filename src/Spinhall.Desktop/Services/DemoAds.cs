using Spinhall.Desktop.Overlay;
using Spinhall.Platform;

namespace Spinhall.Desktop.Services;

/// <summary>
/// Advertisements as full-screen placeholders. A load succeeds a moment later unless the service is told to fail;
/// showing one plays the placeholder, and the answer says whether it ran to its end.
/// </summary>
public sealed class DemoAds(HostOverlay overlay, IDebugLog log, bool fail) : IAdService
{
    readonly HashSet<AdKind> _loaded = new();

    public void Load(AdKind kind, string unitId, Action<bool> loaded)
    {
        overlay.Later(() =>
        {
            if (fail)
            {
                log.Write($"Demo ads: set to fail (--fail ads); the {kind} for \"{unitId}\" does not load.");
                loaded(false);
                return;
            }
            _loaded.Add(kind);
            loaded(true);
        });
    }

    public bool IsLoaded(AdKind kind) => _loaded.Contains(kind);

    public void Show(AdKind kind, Action<bool> closed)
    {
        if (!_loaded.Remove(kind))
        {
            overlay.Later(() => closed(false));
            return;
        }
        overlay.Show(new AdvertDialog(kind, closed));
    }
}
