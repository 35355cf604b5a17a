namespace Daywage.Game;

/// <summary>A tile with something for sale on it: a dish, an internet offer or one of a shop's goods.</summary>
public abstract class VenueRow : Component
{
    private const float FadeSeconds = 0.3f;

    /// <summary>The highlight of the chosen tile.</summary>
    protected Image _selectedImage = null!;

    /// <summary>The tile's own button, which chooses it.</summary>
    protected Button? _selectedButton;
    protected Node _hopeObject = null!;

    /// <summary>Whether the player hopes for what the tile offers.</summary>
    protected abstract bool IsHopedFor { get; }

    /// <summary>How strongly the chosen tile's highlight shows, and whether it fades in and out or simply switches.</summary>
    protected virtual (float Alpha, bool Fades) Highlight => (1, true);

    /// <summary>The picture, name and price that <see cref="Show"/> fills.</summary>
    protected abstract (Image Icon, Label Name, Label Price) Face { get; }

    private CanvasGroup Selection => _selectedImage.Node.Group;

    public void OnSelected()
    {
        SoundManager.instance.Play(SoundId.Click);
        ShowDetail();
        FadeSelection(Highlight.Alpha);
    }

    public void OnUnSelected() => FadeSelection(0);

    public void OnUpdateHopeData() => _hopeObject.Active = IsHopedFor;

    public bool GetSoldOut() => Node.Child("soldOut").Active;

    public void SetSoldOut(bool value) => Node.Child("soldOut").Active = value;

    protected abstract void ShowDetail();

    /// <summary>Finds the tile's own widgets; runs once, before the first fill.</summary>
    protected abstract void FindWidgets();

    protected void Show(string icon, string name, int price, bool isDiscounted = false)
    {
        if (_selectedButton == null)
        {
            _selectedImage = Node.Child<Image>("selected");
            _hopeObject = Node.Child("hope");
            FindWidgets();
            _selectedButton = Node.Require<Button>();
            _selectedButton.SetListener(OnSelected);
        }

        var (picture, label, amount) = Face;
        picture.SetPicture(icon);
        label.Text = name;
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
