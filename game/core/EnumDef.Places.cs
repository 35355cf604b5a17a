namespace Daywage.Game;

public static partial class EnumDef
{
    /// <summary>Fixed scenes have no passers-by, game scenes hold a minigame, sandbox scenes are the walkable town.</summary>
    public enum SceneType { Fixed, Game, Sandbox }

    /// <summary>The scenes. A member's name is also the name of the scene's camera.</summary>
    public enum SceneName
    {
        家庭室外 = 0, // outside the home
        主街道 = 1, // main street
        后巷 = 2, // back street
        职业介绍所 = 3, // job agency
        利民百货 = 4, // department store
        家 = 5, // home
        砍树 = 6, // tree felling
        床铺 = 7, // hostel
        五味人生 = 8, // noodle house
        天地网吧 = 9, // internet cafe
        同疾堂 = 10, // pharmacy
        餐厅前台 = 11, // restaurant desk
        餐厅用餐区 = 12, // restaurant dining room
        天潮水荟前台 = 13, // bath centre desk
        天潮水荟男汤 = 14, // bathing hall
        酒店前台 = 15, // hotel desk
        酒店楼上走廊 = 16, // hotel corridor
        数鸡 = 17, // poultry counting
        工厂分拣 = 18, // factory
        餐厅电梯 = 19, // restaurant lift
        小黑屋 = 20, // secret room
        酒店左边电梯 = 21, // left hotel lift
        酒店右边电梯 = 22, // right hotel lift
        棒槌码头 = 23, // dock
        梦乡美发厅 = 24, // hair salon
        深圳站 = 25, // station
        荒野 = 26, // wilderness
        烧烤摊 = 27, // skewer stall
        送外卖 = 28, // food delivery
        弹吉他 = 29, // ukulele
        传菜 = 30, // waiting tables
        福气彩票 = 31, // lottery house
        公园 = 32, // park
        捞鱼 = 33, // fishing
        桌球 = 34, // billiards
    }

    /// <summary>The teleport points.</summary>
    public enum FlashName
    {
        未知 = 0, // no point
        深圳站门口 = 1, // station, street side
        天潮水荟门口 = 2, // bath centre, street side
        普工招聘门口 = 3, // job agency, street side
        餐厅门口 = 4, // restaurant, street side
        同疾堂门口 = 5, // pharmacy, street side
        利民百货门口 = 6, // department store, street side
        新时代大酒店门口 = 7, // hotel, street side
        天地网吧门口 = 8, // internet cafe, street side
        五味人生门口 = 9, // noodle house, street side
        床铺门口 = 10, // hostel, street side
        梦乡美发厅门口 = 11, // hair salon, street side
        公安门口 = 12, // police station
        石牌门口 = 13, // street point
        岗顶门口 = 14, // street point
        普工招聘内部门口 = 15, // job agency, inside
        利民百货内部门口 = 16, // department store, inside
        床铺内部门口 = 17, // hostel, inside
        五味人生内部门口 = 18, // noodle house, inside
        天地网吧内部门口 = 19, // internet cafe, inside
        同疾堂内部门口 = 20, // pharmacy, inside
        餐厅前台门口 = 21, // restaurant, inside
        餐厅前台电梯口 = 22, // restaurant lift, at the desk
        餐厅电梯口 = 23, // restaurant lift, upstairs
        天潮水荟前台门口 = 24, // bath centre, inside
        天潮水荟男汤门口 = 25, // bathing hall, desk side
        天潮水荟男汤内部门口 = 26, // bathing hall, inside
        酒店前台门口 = 27, // hotel, inside
        酒店前台左边电梯口 = 28, // left hotel lift, at the desk
        酒店前台右边电梯口 = 29, // right hotel lift, at the desk
        酒店走廊左边电梯口 = 30, // left hotel lift, upstairs
        酒店走廊右边电梯口 = 31, // right hotel lift, upstairs
        小黑屋入口1 = 32, // secret room entry
        小黑屋出口1 = 33, // secret room exit
        小黑屋入口2 = 34,
        小黑屋出口2 = 35,
        小黑屋入口3 = 36,
        小黑屋出口3 = 37,
        小黑屋入口4 = 38,
        小黑屋出口4 = 39,
        梦乡美发厅内部门口 = 40, // hair salon, inside
        深圳站内部门口 = 41, // station, inside
        小黑屋入口5 = 42,
        小黑屋出口5 = 43,
        小黑屋入口6 = 44,
        小黑屋出口6 = 45,
        福气彩票门口 = 46, // lottery house, street side
        福气彩票内部门口 = 47, // lottery house, inside
        公园侧门出口 = 48, // park side gate, inside
        公园正门出口 = 49, // park main gate, inside
        公园侧面入口 = 50, // park side gate, street side
        公园正门入口 = 51, // park main gate, street side
    }
}
