namespace Spinhall.Platform;

/// <summary>
/// A key that presses a button exactly as a click on it would, while the button can be used and a click could
/// reach it: never through an alert or any other overlay in front of it.
/// </summary>
public sealed class KeyShortcut : Component
{
    public Button button = null!;
    public Key key;

    public static KeyShortcut Add(Button button, Key key)
    {
        var shortcut = button.gameObject.AddComponent<KeyShortcut>();
        shortcut.button = button;
        shortcut.key = key;
        return shortcut;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(key) && button.isActiveAndEnabled && Input.InReach(button)) button.Submit();
    }
}
