using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The editor's one question box over everything: a line of text, an optional name field, and its answers. An answer
/// returns whether the box may close (a refused name keeps it up). Escape answers the last choice.
/// </summary>
public sealed class EditorModal : Component
{
    public Text? question;
    public InputField? field;
    public RectTransform? answers;

    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>Asks; with <paramref name="fieldText"/> not null a name field shows, holding it.</summary>
    public void Ask(string text, string? fieldText, params (string Label, Color Color, Func<string, bool> Then)[] choices)
    {
        GameObject.SetActive(true);
        if (question is not null)
        {
            question.Content = text;
            // Without a field the question sits in the middle of the box, over its answers.
            question.RectTransform!.AnchoredPosition = new Vector2(0, fieldText is null ? 60 : 150);
        }
        if (field is not null)
        {
            field.GameObject.SetActive(fieldText is not null);
            field.Text = fieldText ?? "";
            if (fieldText is not null) field.ActivateInputField();
        }
        if (answers is null) return;
        foreach (var child in answers.Transform.Children.ToArray()) World.Destroy(child.GameObject);
        float width = 260f, gap = 30f, x0 = -(choices.Length - 1) * (width + gap) / 2f;
        for (int i = 0; i < choices.Length; i++)
        {
            var (label, color, then) = choices[i];
            var button = Ui.CreateButton(answers, "Answer " + label, label, new Vector2(width, 110), null, color, new Vector2(x0 + i * (width + gap), 0));
            button.OnClick.AddListener(() =>
            {
                var typed = field?.Text ?? "";
                Close();
                if (!then(typed)) GameObject.SetActive(true);
            });
            if (i == choices.Length - 1) BackButton.Mark(button);
        }
    }

    // Enter answers the first choice, as a dialog's default button.
    protected override void Update()
    {
        if (!World.Input.GetKeyDown(Key.Enter) || answers is null) return;
        var first = answers.Transform.Children.Select(c => c.GameObject).FirstOrDefault(g => !g.IsDestroyed);
        first?.GetComponent<Button>()?.Click();
    }

    public void Close()
    {
        field?.DeactivateInputField();
        GameObject.SetActive(false);
    }
}
