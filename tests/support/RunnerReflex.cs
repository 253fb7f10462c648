namespace Quillmar.Testing;

/// <summary>Plays the sample game's Runner with single jumps only, by looking a little way ahead of the hero.</summary>
public static class RunnerReflex
{
    const float GapNotice = 0.3f, ObstacleNotice = 2.6f;

    public static bool SaysJump(Vector3 hero)
    {
        var (world, solid) = (Physics2D.World, LayerMask.Of("Ground"));
        var ankle = hero with { Y = hero.Y - 0.6f };
        if (!world.CheckSphere(ankle, 0.2f, solid)) return false;
        if (!world.CheckSphere(ankle + GapNotice * Vector3.UnitX, 0.2f, solid)) return true;

        using var near = Scratch<Collider>.Rent();
        foreach (var collider in world.OverlapPoint(ankle + ObstacleNotice * Vector3.UnitX, near.Items))
            if (collider.Tag is "Trap" or "Ground") return true;
        return false;
    }
}
