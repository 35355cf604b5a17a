/*
 * Takes requests for loading, financing, cars and furniture dialogues, the last by Dialogues and
 * tree name.
 */
namespace Daywage.Game;

public sealed partial class PhoneWindow : Panel<PhoneWindow>
{
    public void OnLoadData() { }

    public void OnVarietyFinancing() { }

    public void OnVarietyCar(bool isTime) { }

    public void OnGetFurnitureDialogues(Dialogues dialogues, string tree) { }
}
