namespace Daywage.Game;

public sealed partial class CountPoultryPanel
{
    /// <summary>A round's egg, which wobbles while the round is on and then hatches or cracks.</summary>
    private sealed class RoundImage(Node node)
    {
        public const int Pending = 0;
        public const int Right = 1;
        public const int Wrong = 2;

        private Tween? _myTween;

        private Node Egg => node.Children[Pending];

        public void OnShowImage(int shown)
        {
            foreach (var image in node.Children)
            {
                image.Active = false;
            }

            node.Children[shown].Pop();
        }

        public void OnSelectImage()
        {
            _myTween?.Kill();
            _myTween = Tween.Value(-5, 20, 0.5f, angle => Egg.LocalEuler = new Vector3(0, 0, angle))
                .WithEase(Ease.InOutQuad)
                .WithLoops(-1, LoopKind.Yoyo);
        }

        public void OnUnSelectImage()
        {
            _myTween?.Kill();
            Egg.LocalEuler = Vector3.Zero;
        }
    }

    private sealed class AnswerButton(Node node, Action chosen)
    {
        private readonly Button _myButton = node.Require<Button>().OnClick(chosen);

        public void OnHide()
        {
            node.Group.Alpha = 0;
            _myButton.Interactable = _myButton.Enabled = node.Child("text/yes").Active = node.Child("text/no").Active = false;
        }

        /// <param name="isOpen">False when a quick player has already chosen an earlier button.</param>
        public void OnResetAndShow(string answer, bool isExcluded, bool isOpen)
        {
            node.Child<Label>("text").Text = answer;
            node.Child("text/exclude").Active = isExcluded;
            node.Group.Alpha = 1;
            node.Pop();
            (_myButton.Interactable, _myButton.Enabled) = (!isExcluded, isOpen);
        }

        public void OnShowYes() => node.Child("text/yes").Pop();

        public void OnShowNo() => node.Child("text/no").Pop();

        /// <summary>Takes no more presses, but keeps its colour so that the marks read well.</summary>
        public void OnInteractableFalse() => _myButton.Enabled = false;
    }
}
