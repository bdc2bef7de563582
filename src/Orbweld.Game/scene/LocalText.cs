namespace Orbweld_Engine;

/// <summary>One label's text in the six languages, side by side for the translator; {0} is where a number goes.</summary>
public sealed record LocalText(string English, string French, string German, string Russian, string Spanish, string Italian)
{
    public void ApplyTo(TextLocalizer localizer)
    {
        ArgumentNullException.ThrowIfNull(localizer);
        localizer.English = English;
        localizer.French = French;
        localizer.German = German;
        localizer.Russian = Russian;
        localizer.Spanish = Spanish;
        localizer.Italian = Italian;
    }
}
