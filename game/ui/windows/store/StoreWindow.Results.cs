/*
 * Plays the result page after a draw. The two OnShowResult overloads take one card or a list, and
 * both paths end in Reveal, which brings up the single view and grows its parts in sequence. For a
 * list, _curShowCombineIndex moves on with each press of accept until ShowAllCombineItems fills
 * the grid, and skip goes there at once. Both paths share the single view's nodes and buttons, so
 * each sets its own accept listener and decides whether skip is visible before it reveals.
 */
using WardrobeData = Daywage.Game.CloudSaveManager.SaveData.WardrobeData;

namespace Daywage.Game;

// Cards are revealed one at a time: the card springs up, then what it does. A ten-draw ends on all ten, best first.
public sealed partial class StoreWindow
{
    private const float CardGrows = 1;
    private const float SingleDetailsGrow = 1;
    private const float TenDetailsGrow = 0.5f;

    /// <summary>
    /// The single and combine views lie on the same result page, so opening one has to switch the
    /// other off, along with _upgradeInfo.
    /// </summary>
    private Node _single = null!;
    private Node _combine = null!;
    private WardrobeShowItem _singleItem = null!;
    private Button _singleAccept = null!;
    private Button _singleSkip = null!;
    private RowList<WardrobeShowItem> _showItemPool = null!;
    /// <summary>
    /// Index into the list of the card now revealed; the press handler raises it before it compares
    /// it with the count.
    /// </summary>
    private int _curShowCombineIndex;

    public void OnShowResult(WardrobeData card)
    {
        var config = card.Config;
        ShowRevealedEffect(config);
        _singleItem.Init(config, isOrg: false, card.isMax, isShowCurLevel: false, curLevel: 1);
        var effect = _single.Child("effect");
        Hide(_singleItem.Node, effect, _singleAccept.Node);
        // Locked until the reveal is over. An early press would close the page while the sequence
        // ran on, and its completion could then start the GetCard hint over a closed page.
        _singleAccept.Interactable = false;
        _singleAccept.SetListener(AcceptSingle);
        // One card leaves nothing to skip to, and an earlier ten-draw may have left this button
        // on.
        _singleSkip.Node.Active = false;
        Reveal(SingleDetailsGrow, () =>
        {
            _singleAccept.Interactable = true;
            if (Guide.IsAt(ForceGuidePanel.GuideStep.DrawCard))
            {
                Guide.OnShowGuide(ForceGuidePanel.GuideStep.GetCard, showPanel: true);
            }
        }, effect, _singleAccept.Node);
    }

    /// <summary>
    /// The list must hold at least one card, as the first is read without a check.
    /// </summary>
    public void OnShowResult(List<WardrobeData> cards)
    {
        _curShowCombineIndex = 0;
        ShowCombineItem(cards);
    }

    /// <summary>
    /// Reveals the card at the current index and calls itself again from the accept button. With
    /// ten cards the index runs from 0 to 9; the tenth press makes it 10, which equals the count,
    /// so the grid opens.
    /// </summary>
    public void ShowCombineItem(List<WardrobeData> cards)
    {
        var config = cards[_curShowCombineIndex].Config;
        ShowRevealedEffect(config);
        _singleItem.Init(config, isOrg: false, isMax: false, isShowCurLevel: false, curLevel: 1);
        var effect = _single.Child("effect");
        Hide(_singleItem.Node, effect, _singleAccept.Node, _singleSkip.Node);
        // Both buttons stay locked until the details have grown, so a press can't start the next
        // reveal over this one.
        _singleAccept.Interactable = _singleSkip.Interactable = false;
        _singleAccept.SetListener(() =>
        {
            SoundManager.instance.Play(SoundId.Click);
            if (++_curShowCombineIndex < cards.Count)
            {
                ShowCombineItem(cards);
            }
            else
            {
                ShowAllCombineItems(cards);
            }
        });
        _singleSkip.OnClick(() => ShowAllCombineItems(cards));
        _singleSkip.Node.Active = true;
        Reveal(TenDetailsGrow, () => _singleAccept.Interactable = _singleSkip.Interactable = true,
            effect, _singleSkip.Node, _singleAccept.Node);
    }

    /// <summary>All ten, the rarest first and otherwise in the order they came.</summary>
    public void ShowAllCombineItems(List<WardrobeData> cards)
    {
        var accept = _combine.Child<Button>("accept");
        var grid = _combine.Child("spread/Filled");
        Hide(grid, accept.Node);
        accept.Interactable = true;
        _showItemPool.Fill(cards.OrderByDescending(card => card.maxLevel), (cell, card) =>
        {
            // isOrg is passed for its missing glow: with isShowCurLevel false no star is lit, so
            // its other effect, one star fewer, doesn't arise.
            cell.Init(card.Config, isOrg: true, card.isMax, isShowCurLevel: false, curLevel: 1);
            // Growth is applied to the grid as a whole, so a cell must stand at full size inside
            // it.
            cell.Node.LocalScale = Vector3.One;
        });
        _single.Active = _upgradeInfo.Active = false;
        _combine.Active = true;
        SoundManager.instance.Play(SoundId.CardsDealt);
        Tween.Sequence()
            .Append(grid.ScaleTo(1, CardGrows).WithEase(Ease.OutBounce))
            .Append(accept.Node.ScaleTo(1, CardGrows).WithEase(Ease.OutBounce))
            .OnComplete(() => accept.Interactable = true);
    }

    private void ShowRevealedEffect(WardrobeConfigData.WardrobeConfig config)
    {
        var effect = config.Effect;
        _single.Child<Image>("effect/icon/image").SetPicture(effect.icon);
        _single.Child<Label>("effect/info/text").Text = effect.OnGetLocailzationName();
        // Describes the effect at level 1, whatever level the saved card has reached.
        _single.Child<Label>("effect/info/description").Text = effect.OnGetLocailzationCurLevelDescription(1);
    }

    /// <summary>Shows the single view with its card springing up first and the given parts after it.</summary>
    private void Reveal(float detailsGrow, Action done, params Node[] details)
    {
        _combine.Active = _upgradeInfo.Active = false;
        _single.Active = true;
        _pageResult.Active = true;
        _singleItem.Shine();
        SoundManager.instance.Play(SoundId.CardRevealed);
        var sequence = Tween.Sequence().Append(_singleItem.Node.ScaleTo(1, CardGrows).WithEase(Ease.OutBounce));
        // The first detail is appended and so waits for the card; the others are joined and grow
        // beside it. A single card thus takes 1 + 1 = 2 in all, and each card of a ten-draw 1 +
        // 0.5 = 1.5.
        foreach (var (i, part) in details.Index())
        {
            var grow = part.ScaleTo(1, detailsGrow).WithEase(Ease.OutBounce);
            _ = i == 0 ? sequence.Append(grow) : sequence.Join(grow);
        }

        sequence.OnComplete(done);
    }

    /// <summary>
    /// Closes the page after a single draw. The next hint points at the wardrobe, so it waits until
    /// the page is off and the GetCard step counts as complete.
    /// </summary>
    private void AcceptSingle()
    {
        SoundManager.instance.Play(SoundId.Click);
        _single.Active = false;
        _pageResult.Active = false;
        if (Guide.Complete(ForceGuidePanel.GuideStep.GetCard))
        {
            Guide.OnShowGuide(ForceGuidePanel.GuideStep.OpenWardrobe, showPanel: false);
        }
    }

    private static void Hide(params Node[] nodes)
    {
        foreach (var node in nodes)
        {
            // Killed first, because a growth still running would go on writing the scale and bring
            // the node back from zero.
            node.KillTweens();
            node.LocalScale = Vector3.Zero;
        }
    }

    /// <summary>
    /// Needs _pageResult to be bound already. The pool fills the same node that ShowAllCombineItems
    /// scales, so the cells grow with it.
    /// </summary>
    private void BindResults()
    {
        _single = _pageResult.Child("single");
        _combine = _pageResult.Child("combine");
        _singleItem = _single.Child<WardrobeShowItem>("big/item");
        _singleAccept = _single.Child<Button>("buttons/accept");
        _singleSkip = _single.Child<Button>("buttons/skip");
        _showItemPool = new RowList<WardrobeShowItem>("items/wardrobe-show-item", _combine.Child("spread/Filled"));
        _combine.Child<Button>("accept").OnClick(() =>
        {
            _combine.Active = false;
            _pageResult.Active = false;
        });
    }
}
