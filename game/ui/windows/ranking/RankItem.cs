/*
 * Draws one ranking row from its zero-based place. Each call sets every property for both the
 * podium and the ordinary case, so a row used again for another place keeps nothing of its last
 * one.
 */
namespace Daywage.Game;

/// <summary>One row of the ranking. The places on the podium have colours of their own.</summary>
public sealed class RankItem : Component
{
    private static readonly Color PlayerName = new(1, 0, 0, 1);
    private static readonly Color OthersName = new(0, 0, 0, 1);
    private static readonly Color OffPodium = new(0.5f, 0.5f, 0.5f, 1);
    private const int PodiumPlaces = 3;

    /// <summary>
    /// Indexed by place from 0, so this list and the next each need three entries before podium
    /// rows are shown: index 2, third place, reads entry 2.
    /// </summary>
    public List<Color> titleBgColor = [];
    public List<Color> contentBgColor = [];

    /// <param name="index">The place, from 0.</param>
    public void OnShow(int index, string name, int earning, bool isPlayer)
    {
        bool isOnPodium = index < PodiumPlaces;
        var badge = Node.Child<Image>("indexBG");
        badge.Enabled = isOnPodium;
        badge.Color = isOnPodium ? titleBgColor[index] : OffPodium;
        Node.Require<Image>().Color = isOnPodium ? contentBgColor[index] : Color.White;
        Node.Child("crown").Active = index == 0;
        Node.Child("player").Active = isPlayer;
        Node.Child<Label>("indexBG/index").SetNumber(index + 1);
        Node.Child<Label>("earning/count").SetNumber(earning);
        var label = Node.Child<Label>("name");
        label.Text = name;
        label.Color = isPlayer ? PlayerName : OthersName;
    }
}
