/*
 * Reports no buffs and no debuffs: checks return false and the debuff count is 0, whatever was
 * added before. The calls that add, delete, clear or retime buffs change nothing.
 */
namespace Daywage.Game;

public sealed partial class BuffWindow : Panel<BuffWindow>
{
    public void OnLoadData() { }

    public void OnClearUI() { }

    public int OnGetDebuffCount() => 0;

    public bool OnCheckBuff(string id) => false;

    public void OnAddBuff(string id) { }

    public void OnDeleteBuff(string id) { }

    public void OnClearDebuff() { }

    public void OnCheckGetBuff(List<BuffConfigData.BuffState> buffStates) { }

    public void OnReduceBuffTime(string id, int value, string tip) { }

    public void OnExtendBeginTime(int value) { }

    public void OnElapsedTimeProperty(int minutes) { }

    public void OnUpdateBuffTime() { }
}
