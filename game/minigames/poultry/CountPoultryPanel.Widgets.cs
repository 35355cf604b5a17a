/*
 * Wraps the panel's eggs and answer buttons so that the rest of the class drives them through a
 * few calls. Each wrapper looks up its child nodes once, when it is built. An egg is set to
 * Pending, wobbles from OnSelectImage, changes to its result, and has its wobble stopped by
 * OnUnSelectImage. A button is hidden, told through _isExclue whether it is struck out, shown with
 * its text, then locked and marked.
 */
namespace Daywage.Game;

public sealed partial class CountPoultryPanel
{
    /// <summary>A round's egg, which wobbles while the round is on and then hatches or cracks.</summary>
    private sealed class RoundImage(Node node)
    {
        /// <summary>
        /// These values are indexes into _showImage, so they must match the order of the node's
        /// first three children.
        /// </summary>
        public const int Pending = 0;
        public const int Right = 1;
        public const int Wrong = 2;

        /// <summary>The egg waiting, hatched and cracked.</summary>
        private readonly Node[] _showImage = [.. node.Children.Take(3)];
        private Tween? _myTween;

        public void OnShowImage(int shown)
        {
            foreach (var image in _showImage)
            {
                image.Active = false;
            }

            _showImage[shown].Pop();
        }

        public void OnSelectImage()
        {
            // The tween loops without end (-1), so it has to be killed by hand; a second one
            // started beside it would fight over the same angle. It swings the egg between -5 and
            // 20 degrees, half a second each way.
            _myTween?.Kill();
            _myTween = Tween.Value(-5, 20, 0.5f, angle => _showImage[Pending].LocalEuler = new Vector3(0, 0, angle))
                .WithEase(Ease.InOutQuad)
                .WithLoops(-1, LoopKind.Yoyo);
        }

        public void OnUnSelectImage()
        {
            // The loop has to go as well as the angle, or its next step would overwrite the zero.
            _myTween?.Kill();
            _showImage[Pending].LocalEuler = Vector3.Zero;
        }
    }

    private sealed class AnswerButton
    {
        private readonly Node _myRectTransform;
        private readonly CanvasGroup _myCanvasGroup;
        private readonly Button _myButton;
        private readonly Label _myText;
        private readonly Node _yesImage;
        private readonly Node _noImage;
        private readonly Node _excludeImage;

        public AnswerButton(Node node, Action chosen)
        {
            _myRectTransform = node;
            _myCanvasGroup = node.Group;
            _myButton = node.Require<Button>().OnClick(chosen);
            _myText = node.Child<Label>("text");
            _yesImage = node.Child("text/yes");
            _noImage = node.Child("text/no");
            _excludeImage = node.Child("text/exclude");
        }

        /// <summary>Struck out by the gift effect: it shows its mark and takes no press.</summary>
        public bool _isExclue { get; set; }

        public void OnHide()
        {
            _myCanvasGroup.Alpha = 0;
            // Alpha alone would leave an unseen button that can still be pressed, and the marks of
            // the last question would come back with it.
            _myButton.Interactable = _myButton.Enabled = _yesImage.Active = _noImage.Active = false;
        }

        public void OnResetAndShow(string answer)
        {
            _myText.Text = answer;
            // Reads _isExclue, so the panel must set the flag before the button is shown.
            _excludeImage.Active = _isExclue;
            _myCanvasGroup.Alpha = 1;
            _myRectTransform.Pop();
            (_myButton.Interactable, _myButton.Enabled) = (!_isExclue, true);
        }

        public void OnShowYes() => _yesImage.Pop();

        public void OnShowNo() => _noImage.Pop();

        /// <summary>Takes no more presses, but keeps its colour so that the marks read well.</summary>
        public void OnInteractableFalse() => _myButton.Enabled = false;
    }
}
