namespace Spinhall.Panels;

/// <summary>A machine's paytable screens, opened from its top panel over a dimmed background.</summary>
public interface IInfoScreen
{
    void Appear(float backgroundAlpha);
}
