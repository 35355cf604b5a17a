/*
 * Holds one list row's kind, record and config, and passes a click on to the window. TaskWindow
 * calls Init to fill the row; Selected then has the window show its details before the row marks
 * itself.
 */
using SaveTaskData = Daywage.Game.SaveManager.SaveDataInGame.SaveTaskData;

namespace Daywage.Game;

/// <summary>One entry of the task window's list: the life goal, the furniture on its way home, or an NPC's task.</summary>
public sealed class TaskWindowItem : Component
{
    private Node _selectedImage = null!;
    private Label _name = null!;
    private Button? _selectedBtn;

    public TaskWindow.TaskType taskType { get; private set; }

    public SaveTaskData? saveTaskData { get; private set; }

    public TaskConfig? taskConfig { get; private set; }

    public void Init(TaskWindow.TaskType type, SaveTaskData? record)
    {
        // The lookups and the click handler are set up on the first Init alone; a repeated Init
        // just refills the row.
        if (_selectedBtn == null)
        {
            _selectedImage = Node.Child("chosen");
            _name = Node.Child<Label>("text");
            _selectedBtn = Node.Require<Button>().OnClick(Selected);
        }

        (taskType, saveTaskData) = (type, record);
        // Jobs and entries without a record get no config. This must precede the icon and the
        // name, which both read it.
        taskConfig = record is { isJob: false } ? GameDataManager.Instance.OnGetTaskConfig(record.taskID) : null;
        Node.Child<Image>("icon").SetPicture(type switch
        {
            TaskWindow.TaskType.Loan => "icons/star",
            TaskWindow.TaskType.Furniture => TaskPanel.Instance.targetFurnitureConfig?.bagItemConfig.icon,
            _ => taskConfig is { icon.Length: > 0 } ? taskConfig.icon : "icons/task",
        });
        UnSelected();
        _name.Text = taskConfig?.OnGetLocailzationName() ?? Texts.Ui(type == TaskWindow.TaskType.Furniture ? UiText.FurnitureEntry : UiText.GoalEntry);
    }

    public void Selected()
    {
        TaskWindow.Instance.OnShowDetail(this);
        // Marked last, because OnShowDetail unmarks the previous entry, which is this same one
        // when it is clicked twice.
        _selectedImage.Active = true;
    }

    public void UnSelected() => _selectedImage.Active = false;
}
