namespace Daywage.Game;

public sealed partial class UkuleleScene
{
    /// <summary>One string: the note ring on it, the fret target further along, and the two halves it is drawn in.</summary>
    public sealed class UkuleleString
    {
        /// <summary>The tint of a note whose fret is not held yet.</summary>
        private static readonly Color Dull = new(0.5f, 0.5f, 0.5f, 1);
        private const float HeldScale = 2;
        private const float VibrateSeconds = 0.45f;

        private readonly UkuleleScene _ukuleleScene;
        private readonly Node _pluck;
        private readonly Node _pluckValue;
        private readonly Sprite _circle;
        private readonly Sprite _colorFade;
        private readonly Node _points;
        private readonly Node _enterPoints;
        private readonly Node _leftHalf;
        private readonly Node _rightHalf;
        private readonly Tween?[] _tweens = new Tween?[2];

        public UkuleleString(UkuleleScene scene, Node transform, int index)
        {
            (_ukuleleScene, _transform, Index) = (scene, transform, index);
            _pluck = transform.Child("pluck");
            _pluckValue = _pluck.Child("value");
            _circle = _pluckValue.Require<Sprite>();
            _colorFade = _pluck.Child<Sprite>("ring");
            _points = transform.Child("Points");
            _enterPoints = _points.Child("0");
            (_leftHalf, _rightHalf) = (transform.Child("Left"), transform.Child("Right"));
            Rest();
        }

        public int Index { get; }

        public Node _transform { get; }

        /// <summary>The string would sound the right note now: an open note, or a fretted one with its fret held.</summary>
        public bool _isTrueSound { get; private set; }

        /// <summary>The shrinking circle is inside the ring.</summary>
        public bool _isAllowPluck { get; private set; }

        /// <summary>A note is showing on it.</summary>
        public bool HasNote { get; private set; }

        /// <summary>The note showing wants its fret held.</summary>
        public bool NeedsFret => HasNote && _points.Active;

        public void OnShow(bool isTrueSound, float pluckPos, float pointPos)
        {
            (_isTrueSound, HasNote) = (isTrueSound, true);
            _pluck.Active = true;
            _pluck.LocalPosition = _pluck.LocalPosition with { Y = pluckPos };
            _points.Active = !isTrueSound;
            _points.LocalPosition = _points.LocalPosition with { Y = isTrueSound ? UkuleleRules.Parked : pointPos };
            Tint(isTrueSound ? Color.White : Dull);
            _pluckValue.LocalScale = new Vector3(UkuleleRules.RingStartScale);
            _tweens[0] = Tween.Value(1, 0.55f, UkuleleRules.RingSeconds, edge => _circle.Tint = _circle.Tint.WithAlpha(1.2f - edge * 0.4f))
                .WithEase(Ease.Linear).For(_ukuleleScene);
            _tweens[1] = _pluckValue.ScaleTo(UkuleleRules.RingEndScale, UkuleleRules.RingSeconds).WithEase(Ease.Linear).For(_ukuleleScene)
                .OnUpdate(() => _isAllowPluck = UkuleleRules.IsInPluckWindow(_pluckValue.LocalScale.X))
                .OnComplete(Miss);
            _isAllowPluck = false;
            _enterPoints.KillTweens();
            _enterPoints.LocalScale = Vector3.One;
            DrawWhole();
        }

        /// <summary>The fret target is held.</summary>
        public void OnTapPoint()
        {
            _isTrueSound = true;
            _enterPoints.KillTweens();
            _enterPoints.ScaleTo(HeldScale, 0.5f).WithEase(Ease.OutQuad).For(_enterPoints);
            float y = _points.LocalPosition.Y;
            _leftHalf.LocalScale = new Vector3(1, -y, 1);
            _rightHalf.LocalScale = new Vector3(1, y + _ukuleleScene._stringLength, 1);
            _leftHalf.Require<Sprite>().Tint = Palette.Get("gold");
            Tint(Color.White);
        }

        /// <summary>The fret target is let go.</summary>
        public void OnResetPoint()
        {
            _isTrueSound = false;
            _enterPoints.KillTweens();
            _enterPoints.LocalScale = Vector3.One;
            DrawWhole();
            Tint(Dull);
        }

        /// <summary>The ring is tapped: the right note inside the window pays, anything else ends the note as missed.</summary>
        public void OnTapPluck()
        {
            // A string with no note has nothing to pluck; without this a resting ring could be tapped for pay again and again.
            if (!HasNote)
            {
                return;
            }

            Vibrate();
            if (_isTrueSound && _isAllowPluck)
            {
                Array.ForEach(_tweens, tween => tween?.Kill());
                SoundManager.instance.Play(SoundId.Pluck);
                var at = _pluck.Position;
                Rest();
                _ukuleleScene.OnRecycle(this);
                _ukuleleScene.ShowChord(at);
                UkulelePanel.Instance.OnAddPay();
            }
            else
            {
                SoundManager.instance.Play(SoundId.WrongNote);
                Array.ForEach(_tweens, tween => tween?.Complete());
            }
        }

        /// <summary>Back to no note at all, with nothing pending.</summary>
        public void Rest()
        {
            Array.ForEach(_tweens, tween => tween?.Kill());
            (HasNote, _isTrueSound, _isAllowPluck) = (false, false, false);
            _pluck.LocalPosition = _pluck.LocalPosition with { Y = 0 };
            _points.LocalPosition = _points.LocalPosition with { Y = UkuleleRules.Parked };
            (_pluck.Active, _points.Active) = (false, false);
            DrawWhole();
        }

        private void Miss()
        {
            if (HasNote)
            {
                Callout.Show(UkulelePanel.Instance, _pluck.Position, "<size=72><icon=icons/close></size>", "red");
                Rest();
                _ukuleleScene.OnFail(this);
            }
        }

        private void DrawWhole()
        {
            _leftHalf.LocalScale = new Vector3(1, _ukuleleScene._stringLength, 1);
            _rightHalf.LocalScale = Vector3.One;
            _leftHalf.Require<Sprite>().Tint = Color.White;
        }

        private void Tint(Color color) => (_circle.Tint, _colorFade.Tint) = (color, color);

        private void Vibrate()
        {
            _leftHalf.KillTweens();
            Tween.Value(0, 1, VibrateSeconds, t => _leftHalf.LocalScale = _leftHalf.LocalScale with { X = 1 + 1.6f * MathF.Sin(t * 70) * (1 - t) })
                .WithEase(Ease.Linear).For(_leftHalf).OnComplete(() => _leftHalf.LocalScale = _leftHalf.LocalScale with { X = 1 });
        }
    }
}
