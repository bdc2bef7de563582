using System.Collections;
using System.Globalization;
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The localised text of the label on its object: it writes the current language's text and
/// font, fills one number in for {0}, follows the player's language choice, and can pop the
/// label up as a short message. The placeholder is filled by plain replacement, so a stray
/// brace in a translation shows as written instead of throwing.
/// </summary>
public class TextLocalizer : Behaviour
{
    private const string PLACEHOLDER = "{0}";

#pragma warning disable IDE1006 // the scene knows these by their names
    private UILabel? label;
    private string FormatedText = string.Empty;
#pragma warning restore IDE1006
    public bool Localized;

    /// <summary>The label's text in every language (designer setting).</summary>
    public LocalizedText Text = LocalizedText.Same(string.Empty);
    private bool inited;

    public string LabelText
    {
        get => label?.Text ?? string.Empty;
        set
        {
            if (label is not null)
                label.Text = value;
        }
    }

    /// <summary>The label this localiser writes.</summary>
    public UILabel? Label => label;

    public void Init()
    {
        label ??= GetComponent<UILabel>();
        inited = true;
        LocalizeText();
    }

    /// <summary>Takes <see cref="Text"/> as it is set now, for a label whose text changes with what it shows.</summary>
    public void Refresh()
    {
        Localized = false;
        Init();
    }

    public void SetText(int num) => SetText(num.ToString(CultureInfo.InvariantCulture));

    /// <summary>The current language's text with <paramref name="words"/> in place of {0}, such as the name of a key.</summary>
    public void SetText(string words)
    {
        if (!inited)
            Init();
        LabelText = FormatedText.Length == 0
            ? string.Empty
            : FormatedText.Replace(PLACEHOLDER, words, StringComparison.Ordinal);
    }

    /// <summary>Pops the label up for about two seconds, then lets it shrink away and go.</summary>
    public void Animate()
    {
        if (label is null)
            Init();
        var target = label?.SceneObject ?? SceneObject;
        // Scaled to nothing before it is activated, so the label does not flash at its old size.
        target.Transform.LocalScale = Vector3.Zero;
        target.SetActive(true);
        // Asked only after the activation above, which may be what makes this component active.
        if (IsActiveAndEnabled)
            StartRoutine(MessageRoutine(target));
    }

    public void Hide() => (label?.SceneObject ?? SceneObject).SetActive(false);

    protected override void OnEnable() => Init();

    protected override void Start()
    {
        Init();
        GameData.i!.LanguageChanged += GameData_LanguageChanged;
    }

#pragma warning disable IDE1006 // named after the event it follows
    private void GameData_LanguageChanged(SystemLanguage language)
#pragma warning restore IDE1006
    {
        if (!IsAlive)
            return;
        Localized = false;
        LocalizeText();
    }

    private void LocalizeText()
    {
        if (Localized || !inited)
            return;
        var language = GameData.Language;
        FormatedText = Text.For(language);
        if (label is not null)
        {
            var ui = UIManager.i;
            if (ui is not null)
                label.Font = language == SystemLanguage.Russian ? ui.FontRus : ui.Font;
            label.Text = FormatedText;
        }
        Localized = true;
    }

    private IEnumerator MessageRoutine(SceneObject target)
    {
        var transform = target.Transform;
        // A tween left from an earlier pop-up would fight this one over the scale.
        Scene.Tweens.CancelAll(transform);
        Scene.Tweens.Scale(transform, Vector3.One, 0.5f, Ease.Spring, 0.5f);
        yield return Wait.Seconds(2f);
        Scene.Tweens.CancelAll(transform);
        float t = 0f;
        while (true)
        {
            // Takes the share t off what is left of the scale: at t = 0.5 it halves. As t grows by
            // 5 a second, the shrinking ends after about 0.2 seconds.
            transform.LocalScale += Math.Clamp(t, 0f, 1f) * (Vector3.Zero - transform.LocalScale);
            yield return null;
            t += 5f * Time.DeltaTime;
            if (t > 1f)
                break;
        }
        target.SetActive(false);
    }
}
