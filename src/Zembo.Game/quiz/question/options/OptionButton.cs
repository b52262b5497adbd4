/*
 * Turns presses into calls of OptionsController.Answer and moves the button on and off the page. A
 * pointer pick takes two steps, down and up, while the keyboard and the screen reader go through
 * Activate in one. Both check TakesPick, which joins the button's own strike-out with the lock
 * shared by the options. Reset prepares the button for a question, and Show or Hide then animates
 * it and changes whether it can be reached.
 */
namespace Zembo.Game;

/// <summary>One answer option. This file: its presses and its comings and goings.</summary>
public sealed partial class OptionButton : Control
{
    private const float PopSeconds = 0.33f;
    private const float SmallScale = 0.8f;
    private const float Overshoot = 3;

    /// <summary>
    /// The pairs are applied one after another to the same text. That works because no replacement
    /// contains a sign that a later pair looks for; keep it so when adding one. For example, "3-2"
    /// is spoken as "3 eksi 2".
    /// </summary>
    private static readonly (string Sign, string Words)[] punctuationMap =
    [
        (",", " virgül"), (".", " nokta"), ("?", " soru işareti"), ("!", " ünlem işareti"), (";", " noktalı virgül"), (":", " iki nokta"),
        ("/", " bölü"), ("*", " çarpı"), ("-", " eksi "), ("+", " artı"), ("%", " yüzde işareti"), ("(", " parantez açma işareti"),
        (")", " parantez kapama işareti"), ("'", " tek tırnak işareti"), ("\"", " çift tırnak işareti"), ("×", " çarpma işareti"),
    ];

    private bool isHeld;

    /// <summary>The key, "A" to "D".</summary>
    public string option { get; }

    /// <summary>Struck out by a joker.</summary>
    public bool isDisabled { get; private set; }

    /// <summary>
    /// Evaluated afresh at each use, since the shared lock can change between a press and its
    /// release.
    /// </summary>
    private bool TakesPick => !isDisabled && !OptionsController.instance.answersLocked;

    /// <summary>The letter that players know a key by: letters run down the page, keys up.</summary>
    public static char LetterOf(string key) => (char)('d' - Question.GetAnswerPositionFromKey(key));

    public static string PunctuationForVoiceov(string text) =>
        punctuationMap.Aggregate(text, (spoken, entry) => spoken.Replace(entry.Sign, entry.Words, StringComparison.Ordinal));

    /// <summary>
    /// The page shows the text as given, while the screen reader gets it with the signs spelled
    /// out.
    /// </summary>
    public void SetText(string _txt) => (text.Text, text.RightToLeft, SpokenLabel) = (_txt, _txt.IsRtl(), PunctuationForVoiceov(_txt));

    /// <param name="forcePosition">Also takes the button off the page at once.</param>
    public void Reset(bool forcePosition, bool toSmallFont)
    {
        // Init passes true to clear the page at once. OptionsController.Show passes false, which
        // leaves alpha and position alone, as Show animates the button right after.
        if (forcePosition)
        {
            this.KillTweens();
            (Alpha, Position, Interactable, Hittable) = (0, Vector2.Zero, false, false);
        }

        // Besides the font, this undoes a strike-out and drops a press still held from before, so
        // its release does not answer the new question.
        text.FontSize = toSmallFont ? OptionsController.SmallFontSize : OptionsController.BigFontSize;
        (isHeld, isDisabled, Focusable) = (false, false, true);
        ShowIdle();
    }

    public void Show(float delay)
    {
        this.Scaled(SmallScale).ScaleTo(1, PopSeconds, Ease.OutBack(Overshoot)).After(delay);
        this.FadeTo(1, PopSeconds, Ease.OutExpo).After(delay);
        // The button can be reached when its pop begins, not when it ends: with a delay of 0.3 it
        // takes presses from 0.3 s and stands at full size at 0.63 s.
        SetReachable(true, delay);
    }

    public void Hide(float delay)
    {
        this.ScaleTo(SmallScale, PopSeconds, Ease.InBack(Overshoot)).After(delay);
        // The fade trails the shrinking by 0.15 s, so the movement is seen before the button is
        // gone.
        this.FadeTo(0, PopSeconds, Ease.OutExpo).After(delay + 0.15f);
        SetReachable(false, delay);
    }

    public void DisableOption()
    {
        (isDisabled, Focusable) = (true, false);
        ShowStruckOut();
    }

    /// <summary>A pick by the keyboard or the screen reader.</summary>
    public void ButtonForVoiceover()
    {
        // Leaves before the click and the spoken confirmation, so a refused press does not sound
        // like a pick.
        if (!TakesPick)
            return;

        AudioManager.Play("Click");
        ScreenReader.Say($"{PunctuationForVoiceov(text.Text)} cevabı seçildi");
        OptionsController.instance.Answer(option).Forget();
    }

    public override void Activate() => ButtonForVoiceover();

    protected override void OnPointerDown(Vector2 point)
    {
        isHeld = TakesPick;
        if (isHeld)
            AudioManager.Play("Click");
    }

    protected override void OnPointerUp(bool over)
    {
        // A release away from the button cancels the pick, as does a lock that fell while the
        // finger was down.
        if (isHeld && over && TakesPick)
            OptionsController.instance.Answer(option).Forget();
        isHeld = false;
    }

    /// <summary>
    /// An otherwise empty sequence serves as a timer.
    /// </summary>
    private void SetReachable(bool reachable, float delay) =>
        this.Sequence().AppendInterval(delay).OnComplete(() => Interactable = Hittable = reachable);
}
