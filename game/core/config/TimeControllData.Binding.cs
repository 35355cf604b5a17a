/*
 * Ties a venue's opening hours to its node in the scene. OnInit attaches the clip player and the
 * door and registers the looks; after that the minute update reads the hours, sets the door, puts
 * the player out of closed inner scenes and starts the wanted look if it is not playing. A
 * seller's switch enters at the bool overload, which touches neither door nor player.
 */
namespace Daywage.Game;

public sealed partial class TimeControllData
{
    public sealed partial class ObjectStateData
    {
        // The four looks. One that is left out is taken from the object's own clips, if it has one of that name.
        public NodeClip? dayOpen;
        public NodeClip? dayClose;
        public NodeClip? nightOpen;
        public NodeClip? nightClose;

        private ClipPlayer? _animation;
        private DoorCollider? _doorCollider;

        public void OnInit(Node target)
        {
            _animation = target.GetOrAdd<ClipPlayer>();
            _doorCollider = target.InChildren<DoorCollider>();
            AddLook(nameof(dayOpen), dayOpen);
            AddLook(nameof(dayClose), dayClose);
            AddLook(nameof(nightOpen), nightOpen);
            AddLook(nameof(nightClose), nightClose);
        }

        /// <summary>The clock's update, once a game minute.</summary>
        public void OnUpdateState()
        {
            var isOpen = OnCheckOpen();
            _doorCollider?.OnSetState(isOpen);
            // Holds on every update that finds the venue closed, not just the one at closing time,
            // so a player who is inside later is put out too.
            if (!isOpen && SceneManager.instance.atScene is { } scene && influenceScenes.Contains(scene))
            {
                PlayerManager.Instance.OnSceneCloseEvent(GameDataManager.Instance.OnGetSceneOut(scene), OnGetLocailzationFashTip());
            }

            // A look that is already playing is not restarted each minute; with no clip player the
            // comparison yields false and nothing is played.
            if (_animation?.IsPlaying(LookFor(isOpen)) == false)
            {
                OnUpdateState(isOpen);
            }
        }

        /// <summary>A seller's switch: changes only the look.</summary>
        public void OnUpdateState(bool isOpen)
        {
            var look = LookFor(isOpen);
            if (_animation?.Clips.ContainsKey(look) == true)
            {
                _animation.Play(look);
            }
        }

        internal void RefreshCloseTip()
        {
            if (closeTipLocalizationId != "")
            {
                _doorCollider?.closeTip = OnGetLocailzationCloseTip();
            }
        }

        private string LookFor(bool isOpen) => (GameManager.instance.isDay, isOpen && isNormalOpen) switch
        {
            (true, true) => nameof(dayOpen),
            (true, false) => nameof(dayClose),
            (false, true) => nameof(nightOpen),
            (false, false) => nameof(nightClose),
        };

        /// <summary>
        /// The names must equal those that LookFor returns, since clips are looked up by that
        /// string.
        /// </summary>
        private void AddLook(string name, NodeClip? clip)
        {
            if (clip != null)
            {
                _animation!.Add(name, clip);
            }
        }
    }
}
