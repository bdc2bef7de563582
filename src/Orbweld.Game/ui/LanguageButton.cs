using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A button that shows a language's flag: in the language menu, the language it picks; in settings, the current one.</summary>
public class LanguageButton : Behaviour
{
    public SystemLanguage Language = SystemLanguage.English;
    public UISprite? FlagSprite;
#pragma warning disable IDE1006 // the scene knows the table by this name
    private Dictionary<SystemLanguage, string>? flagsDic;
#pragma warning restore IDE1006

    /// <summary>The flag picture of a language; a language without texts shows the English flag, as it shows English texts.</summary>
    public static string FlagOf(SystemLanguage language) => language switch
    {
        SystemLanguage.French => "French",
        SystemLanguage.German => "Deutschland",
        SystemLanguage.Italian => "Italy",
        SystemLanguage.Russian => "Russia",
        SystemLanguage.Spanish => "Spain",
        _ => "English",
    };

    public void Init()
    {
        if (flagsDic is not null)
            return;
        flagsDic = new Dictionary<SystemLanguage, string>();
        foreach (var language in LocalizedText.Languages)
            flagsDic[language] = FlagOf(language);
    }

    public void Refresh(SystemLanguage language)
    {
        Init();
        if (FlagSprite is not null)
            FlagSprite.Sprite = flagsDic!.TryGetValue(language, out var flag) ? flag : FlagOf(SystemLanguage.English);
    }

    protected override void OnEnable() => Refresh(GameData.Language);
}
