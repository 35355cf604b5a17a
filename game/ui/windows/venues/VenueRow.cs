namespace Daywage.Game;

/// <summary>A tile with something for sale on it: a dish, an internet offer or one of a shop's goods.</summary>
public abstract class VenueRow : Component
{
    private const float FadeSeconds = 0.3f;

    /// <summary>Whether the player hopes for what the tile offers.</summary>
    protected abstract bool IsHopedFor { get; }

    /// <summary>How strongly the chosen tile's highlight shows, and whether it fades in and out or simply switches.</summary>
    protected virtual (float Alpha, bool Fades) Highlight => (1, true);

    private CanvasGroup Selection => Node.Child("selected").Group;

    public void OnSelected()
    {
        SoundManager.Instance.Play(SoundId.Click);
        ShowDetail();
        FadeSelection(Highlight.Alpha);
    }

    public void OnUnSelected() => FadeSelection(0);

    public void OnUpdateHopeData() => Node.Child("hope").Active = IsHopedFor;

    public bool GetSoldOut() => Node.Child("soldOut").Active;

    public void SetSoldOut(bool value) => Node.Child("soldOut").Active = value;

    protected abstract void ShowDetail();

    protected void Show(string icon, string name, int price, bool isDiscounted = false)
    {
        Node.Require<Button>().SetListener(OnSelected);
        Node.Child<Image>("icon/image").SetPicture(icon);
        Node.Child<Label>("name").Text = name;
        var amount = Node.Child<Label>("money/text");
        amount.SetNumber(price);
        amount.Color = isDiscounted ? GameController.Instance.effectColor : Palette.Get("ink");
        Tween.KillAll(this);
        Selection.Alpha = 0;
        SetSoldOut(false);
        OnUpdateHopeData();
    }

    private void FadeSelection(float alpha)
    {
        Tween.KillAll(this);
        if (!Highlight.Fades)
        {
            Selection.Alpha = alpha;
            return;
        }

        Tween.To(() => Selection.Alpha, value => Selection.Alpha = value, alpha, FadeSeconds).For(this);
    }
}
