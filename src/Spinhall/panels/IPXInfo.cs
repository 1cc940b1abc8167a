namespace Spinhall.Panels;

/// <summary>A machine's paytable screens, opened from its top panel over a dimmed background.</summary>
public interface IPXInfo
{
    void Appear(float backgroundAlpha);
}
