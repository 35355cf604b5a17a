namespace Daywage.Game;

/// <summary>The enumerations that the whole game shares. Saves store their numbers, so members are only ever appended.</summary>
public static partial class EnumDef
{
    /// <summary>The player's changeable values.</summary>
    public enum PropertyName
    {
        健康值, // health
        体力值, // stamina
        饥饿值, // hunger
        心情值, // mood
        钱, // money
        奖牌, // medals
    }

    /// <summary>A wardrobe slot.</summary>
    public enum Clothing { Hat, Mask, Coat, Trousers }

    /// <summary>The rarity of a wardrobe card.</summary>
    public enum CardType { N, R, SR, SSR }

    /// <summary>The life goals, in order of advancement.</summary>
    public enum PlayerTitle
    {
        Title_YWSY,
        Title_GQSC,
        Title_YJZC,
        Title_YRYY,
        Title_TZLC,
        Title_CFZY,
        Title_RSLX,
        None,
    }

    /// <summary>What a title can demand besides money.</summary>
    public enum PlayerTargetType { Sleep, SumWorks, ContinueEatWF, ContinueWash, ContinueHotal, BuyACar }

    /// <summary>What a title can unlock.</summary>
    public enum TitleUnlock
    {
        Lumberjack,
        Sorter,
        Porter,
        Scavengers,
        Lottery,
        Barbecue,
        Fisherman,
        MasterLumberjack,
        MasterSorter,
        MasterPorter,
        Deliver,
        Waiter,
        SeniorLumberjack,
        SeniorSorter,
        SeniorPorter,
        Guitar,
        TableTennis,
        Stock,
        Car,
    }

    /// <summary>What using one of an NPC's states does.</summary>
    public enum NpcStateType
    {
        显示, // shows a message
        闲聊, // small talk
        选择, // asks a question
        接取任务, // offers a task
        完成任务, // takes a finished task
        特殊, // broadcasts events
    }

    /// <summary>The four day jobs.</summary>
    public enum JobGameName
    {
        伐木工, // lumberjack
        鸡场管理员, // poultry keeper
        工厂分类, // factory sorter
        码头卸货员, // dock unloader
    }

    /// <summary>A passer-by's states; its state machine keys them by member name.</summary>
    public enum PasserbyStateName
    {
        无状态, // none
        走到目的地, // stroll
        找位置坐下, // sit and rest
        上下扶梯, // ride an escalator
        跳转场景, // change scene
        原地待机, // stand
        进入电梯, // enter a lift
        准备离开电梯, // leave a lift
        等待上行电梯, // wait for a lift going up
        等待下行电梯, // wait for a lift going down
        找位置坐下吃饭, // dine
        与玩家对话, // talk to the player
        找淋浴房淋浴, // shower
        坐下上网, // use a computer
        躺池洗澡, // bathe
        坐下桑拿, // sauna
        上床睡觉, // sleep in a bed
        酒店房间睡觉, // sleep in a hotel room
        坐列车, // take the train
        通用设施, // use a generic facility
    }
}
