namespace Spinhall.Panels;

/// <summary>The full settings panel as a top panel opens it.</summary>
public interface IPXSettingsPanel
{
    void Appear();
}
