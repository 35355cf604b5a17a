namespace Daywage.Game;

/// <summary>A tree to fell. The notch in its trunk deepens in stages.</summary>
public sealed class Tree : Component
{
    private const float ChipsPerDamage = 100;
    private const float FallSeconds = 0.8f;

    public float hp = 4;

    private float _atHp;

    private ClipPlayer Animator => Node.Child<ClipPlayer>("Stump");

    private Particles WoodPieces => Node.Child<Particles>("WoodPieces");

    public void Init(Vector3 localPos)
    {
        (Node.LocalPosition, _atHp) = (localPos, hp);
        WoodPieces.Stop();
        Animator.Play("Stand");
        ShowDamage();
    }

    public void OnHit(int damage, out bool isFallDown)
    {
        WoodPieces.Rate = damage * ChipsPerDamage;
        WoodPieces.Play();
        Node.Child<Particles>("Leaves").Play();
        _atHp = Math.Max(_atHp - damage, 0);
        isFallDown = _atHp == 0;
        Animator.Play(isFallDown ? "Fail" : "Shake");
        ShowDamage();
        if (isFallDown)
        {
            SoundManager.Instance.Play(SoundId.TreeFalls);
            Tween.Delay(FallSeconds, CameraManager.Instance.OnCameraShake);
        }
    }

    private void ShowDamage()
    {
        var stages = Node.Child("Stump/Trunk").Children;
        int shown = _atHp == 0 ? -1 : (int)((hp - _atHp) / (hp / stages.Count));
        foreach (var (index, stage) in stages.Index())
        {
            stage.Active = index == shown;
        }

        Node.Child("Stump/Chopped").Active = _atHp == 0;
    }
}
