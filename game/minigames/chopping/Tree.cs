/*
 * Keeps a tree's health and shows it as a notch. Init must come first: it finds the trunk's meshes
 * and restores full health, so that a pooled tree can be used again. OnHit then takes health off
 * and reports the fall, and both end in ShowDamage.
 */
namespace Daywage.Game;

/// <summary>A tree to fell. The notch in its trunk deepens in stages.</summary>
public sealed class Tree : Component
{
    private const float ChipsPerDamage = 100;
    private const float FallSeconds = 0.8f;

    public float hp = 4;

    private float _atHp;
    private float _stateMul;
    private List<Node>? _trunkMesh;
    private Node? _failingMesh;

    private ClipPlayer Animator => Node.Child<ClipPlayer>("Stump");

    private Particles WoodPieces => Node.Child<Particles>("WoodPieces");

    public void Init(Vector3 localPos)
    {
        _trunkMesh ??= [.. Node.Child("Stump/Trunk").Children];
        _failingMesh ??= Node.Child("Stump/Chopped");
        _stateMul = hp / _trunkMesh.Count;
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
        // Stopped at zero, so that a hit of 3 on a health of 2 still meets the exact test below.
        _atHp = Math.Max(_atHp - damage, 0);
        isFallDown = _atHp == 0;
        Animator.Play(isFallDown ? "Fail" : "Shake");
        ShowDamage();
        if (isFallDown)
        {
            SoundManager.instance.Play(SoundId.TreeFalls);
            Tween.Delay(FallSeconds, CameraManager.instance.OnCameraShake);
        }
    }

    private void ShowDamage()
    {
        // With hp 4 and three stages, a stage is worth 1.33: damage of 2 gives 1.5, so stage 1
        // shows. At zero health, -1 matches no stage and the felled mesh takes over.
        int shown = _atHp == 0 ? -1 : (int)((hp - _atHp) / _stateMul);
        foreach (var (index, stage) in _trunkMesh!.Index())
        {
            stage.Active = index == shown;
        }

        _failingMesh!.Active = _atHp == 0;
    }
}
