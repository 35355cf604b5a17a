/*
 * Nests state handling for a Node: OnInit receives the target, and OnUpdateState runs with or
 * without an explicit open flag.
 */
namespace Daywage.Game;

public sealed partial class TimeControllData
{
    public sealed partial class ObjectStateData
    {
        public void OnInit(Node target) { }

        public void OnUpdateState() { }

        public void OnUpdateState(bool isOpen) { }

        internal void RefreshCloseTip() { }
    }
}
