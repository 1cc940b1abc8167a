namespace Spinhall.State;

/// <summary>
/// The text of a countdown that a label shows every frame, formatted again only when a part it shows changes, so
/// that a ticking countdown makes one string a second rather than one a frame.
/// </summary>
public sealed class CountdownText
{
    (int hours, int minutes, int seconds) _parts = (-1, -1, -1);
    PXTimeProperty _property;
    string _text = "";

    public string Of(float seconds, PXTimeProperty property = PXUtilities.AllTimeParts)
    {
        var parts = PXUtilities.TimeParts(seconds);
        if (parts == _parts && property == _property) return _text;
        (_parts, _property) = (parts, property);
        return _text = PXUtilities.TimeFormat(parts, property);
    }
}
