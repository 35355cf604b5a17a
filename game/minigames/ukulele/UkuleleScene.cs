/*
 * Draws notes on the strings, reads the pointer and keys, and passes the results to the panel.
 * OnCreatePluck puts a note on an idle string and schedules itself again; the string runs its own
 * ring and comes back through OnRecycle, or through OnFail if missed. Once _isOver is set no
 * further draws are scheduled, and when the last busy string comes back the panel's overCall
 * follows after EndDelay. SetUp and OnHide both go through Reset, which returns every string to
 * idle.
 */
namespace Daywage.Game;

/// <summary>The ukulele: notes ring out on three strings, to be fretted and plucked in time.</summary>
public sealed partial class UkuleleScene : MinigameScene<UkulelePanel>
{
    /// <summary>
    /// Fret targets and rings lie on separate layers, so one press can be tested against each on
    /// its own.
    /// </summary>
    public const int PointLayer = 8;
    public const int PluckLayer = 9;

    private const float FirstNoteDelay = 2;
    private const float RayLength = 100;
    private const float EndDelay = 3;

    /// <summary>The keys that hold each string's fret and pluck it, for a player with one pointer.</summary>
    public static readonly Key[] FretKeys = [Key.A, Key.S, Key.D];
    /// <summary>
    /// Like FretKeys, indexed by a string's Index, so it needs an entry for every string.
    /// </summary>
    public static readonly Key[] PluckKeys = [Key.J, Key.K, Key.L];

    /// <summary>Where a fret can be asked for along a string, from the bridge.</summary>
    private readonly float[] _fretPoints = [-4.42f, -4.72f, -5.02f, -5.32f, -5.66f, -6.03f];

    /// <summary>Where rings appear along a string, from the bridge.</summary>
    private readonly Vector2 _pluckRang = new(-3.3f, -1.85f);

    /// <summary>The drawn length of a string.</summary>
    private readonly float _stringLength = 8;

    /// <summary>
    /// A string's place in this list equals its Index, which Hit relies on when it turns a node
    /// name into a string.
    /// </summary>
    private readonly List<UkuleleString> _ukuleleStrings = [];
    /// <summary>
    /// A string moves from _idleStrings to here when a note is put on it, and back in OnRecycle, so
    /// a busy string is not drawn again.
    /// </summary>
    private readonly List<UkuleleString> _busyStrings = [];
    private readonly List<UkuleleString> _idleStrings = [];
    private ObjectPool<UkuleleChord> _chordPool = null!;
    /// <summary>
    /// Stops new draws but not the notes already ringing, which can still be plucked or missed.
    /// </summary>
    private bool _isOver;

    public IReadOnlyList<UkuleleString> Strings => _ukuleleStrings;

    public override void Init(Node myTransform, SceneName sceneName, SceneType sceneType)
    {
        base.Init(myTransform, sceneName, sceneType);
        for (int i = 0; i < UkuleleRules.StringCount; i++)
        {
            var line = new UkuleleString(this, myTransform.Child($"Ukulele/String{i}"), i);
            _ukuleleStrings.Add(line);
        }

        _chordPool = NodePool.Of<UkuleleChord>("Items/ukuleleChord", myTransform);
    }

    public override void OnRegisterEvent() => EventSystem.Register(EventDefine.GAMEEVENT_UKULELEOVER, OnOver);

    public override void OnUpdate()
    {
        base.OnUpdate();
        OnTouchEvent();
    }

    public override void OnHide()
    {
        base.OnHide();
        Reset();
    }

    public void OnRecycle(UkuleleString line)
    {
        _busyStrings.Remove(line);
        // Guards against a double entry, which would make Rand.Pick favour the string and leave a
        // copy behind after Remove.
        if (!_idleStrings.Contains(line))
        {
            _idleStrings.Add(line);
        }

        // Tested after the string has left the busy list, so the last one to come back sets off
        // the ending.
        if (_busyStrings.Count == 0 && _isOver)
        {
            After(EndDelay, Panel.overCall);
        }
    }

    public void OnFail(UkuleleString line)
    {
        // Miss has already put the string to rest by now, so it can be drawn again at once.
        OnRecycle(line);
        Panel.OnWrong();
    }

    public void ShowChord(Vector3 at) => _chordPool.Get().OnShow(at, _chordPool);

    protected override void SetUp()
    {
        FitCamera();
        SoundManager.instance.Play(SoundId.MainStreetDay);
        Reset();
        _isOver = false;
        Panel.OnShow();
        Panel.tutorialCall = () => After(FirstNoteDelay, OnCreatePluck);
        Panel.stopCall = () => _isOver = true;
    }

    private void Reset()
    {
        _busyStrings.Clear();
        _idleStrings.Clear();
        foreach (var line in _ukuleleStrings)
        {
            // Rest kills a string's tweens without reporting back, so the idle list is refilled
            // here by hand and no miss is counted.
            line.Rest();
            _idleStrings.Add(line);
        }

        Array.ForEach(_chordPool.GetAll(), chord => chord.Node.KillTweens());
        _chordPool.Clear(destroy: false);
    }

    private void OnOver(object? _) => _isOver = true;

    private void OnCreatePluck()
    {
        // With every string busy this turn draws nothing, and the next try comes later.
        if (_idleStrings.Count > 0)
        {
            var line = Rand.Pick(_idleStrings);
            _busyStrings.Add(line);
            // The roll is 1, 2 or 3, and only 1 makes an open note.
            bool isOpen = UkuleleRules.IsOpenNote(Rand.Range(1, 4));
            float pluckAt = Rand.Range(_pluckRang.X, _pluckRang.Y);
            float fretAt = Rand.Pick(_fretPoints);
            line.OnShow(isOpen, pluckAt, fretAt);
            _idleStrings.Remove(line);
        }

        // Checked after the draw, so the call still pending when time runs out puts up one last
        // note if a string is idle. Either way a string is then busy, and its return brings the
        // game to its end.
        if (!_isOver)
        {
            After(Rand.Range(0.5f, 2f), OnCreatePluck);
        }
    }

    /// <summary>The pointer frets or plucks what it goes down on; the keys stand in for a second finger.</summary>
    private void OnTouchEvent()
    {
        if (!Panel.AcceptsInput)
        {
            return;
        }

        if (Input.PointerPressed && !UiInput.IsPointerOverUi)
        {
            // The fret is tried before the pluck, so a press that finds both targets has its fret
            // held by the time the pluck is judged.
            Hit(PointLayer)?.OnTapPoint();
            Hit(PluckLayer)?.OnTapPluck();
        }

        if (Input.PointerReleased)
        {
            Hit(PointLayer)?.OnResetPoint();
        }

        foreach (var line in _ukuleleStrings)
        {
            // Only the moment of pressing counts, and only while a fretted note shows: a key held
            // since before the note came up must be pressed again.
            if (Input.WasPressed(FretKeys[line.Index]) && line.NeedsFret)
            {
                line.OnTapPoint();
            }

            // Without the NeedsFret test, letting go of the key during an open note would clear
            // _isTrueSound and spoil a note that needs no fret.
            if (Input.WasReleased(FretKeys[line.Index]) && line.NeedsFret)
            {
                line.OnResetPoint();
            }

            // Needs no test here, since OnTapPluck returns at once on a string with no note.
            if (Input.WasPressed(PluckKeys[line.Index]))
            {
                line.OnTapPluck();
            }
        }
    }

    private UkuleleString? Hit(int layer)
    {
        var (origin, direction) = Camera.ScreenRay(Input.PointerPosition);
        var hit = Colliders.Raycast(origin, direction, RayLength, Layers.Mask(layer));
        // Climbs from the collider hit to the nearest parent named String and a number: a hit on
        // the ring under String2 gives index 2. Node names must therefore keep the pattern used in
        // Init. A miss gives null, which the callers pass over.
        for (var node = hit?.Collider.Node; node != null; node = node.Parent)
        {
            if (node.Name.StartsWith("String", StringComparison.Ordinal) && int.TryParse(node.Name["String".Length..], out int index))
            {
                return _ukuleleStrings[index];
            }
        }

        return null;
    }
}
