/*
 * Checks what an object pool hands out when copies are free, exhausted, destroyed or gone with
 * their pool or scene. Create starts the game and makes the pool, Take draws copies and turns them
 * into child positions, and Copy reaches one directly to disable or destroy it. Disabling a copy
 * is what returns it to the pool. EnableCounter, on the pooled template, shows whether a reused
 * copy was really restarted.
 */
using static QLMSpace.ObjectPooler;
using static QLMSpace.ObjectPooler.HowToSolveTheLackOfObjectsInThePool;

namespace Quillmar.Kit.Tests;

public class EnableCounter : Behaviour
{
    public int Count { get; private set; }

    protected override void OnEnable() => Count++;
}

public class ObjectPoolerTests : KitTest
{
    /// <summary>
    /// The id from CreatePool, by which Copy and Take find the pool; a test has to call Create
    /// before either.
    /// </summary>
    int pool;

    void Create(int size, HowToSolveTheLackOfObjectsInThePool whenNoneIsFree)
    {
        stage.With("Templates/Shot", """{ "components": [{ "type": "EnableCounter" }] }""").Play();
        pool = CreatePool(Content.Load<Template>("Templates/Shot")!, size, whenNoneIsFree);
    }

    GameObject Copy(int position) => stage[$"Pool {pool}"].Transform.Children[position].GameObject;

    /// <summary>The positions in the pool of the next copies taken; −1 for none.</summary>
    int[] Take(int count) => [.. Enumerable.Range(0, count).Select(_ => CreateObjectFromPool(pool)?.Transform.SiblingIndex ?? -1)];

    /// <summary>
    /// With two copies, the third take restarts copy 0 under the reuse policy, adds a child at
    /// position 2 under the instantiating one, and gives nothing under the waiting one. A reusing
    /// pool of size 0 has nothing to restart, so it gives nothing either.
    /// </summary>
    [Theory]
    [InlineData(ReuseTheOldestActiveProjectileInThePool, 2, new[] { 0, 1, 0, 1 })]
    [InlineData(ReuseTheOldestActiveProjectileInThePool, 0, new[] { -1 })]
    [InlineData(InstantiateNewProjectilesIfNecessary, 2, new[] { 0, 1, 2, 3 })]
    [InlineData(WaitUntilAProjectileIsAvailableInThePool, 2, new[] { 0, 1, -1 })]
    public void The_policy_decides_what_an_exhausted_pool_gives(HowToSolveTheLackOfObjectsInThePool policy, int size, int[] taken)
    {
        Create(size, policy);
        Assert.Equal(taken, Take(taken.Length));
        // This holds for the growing pool too: availability means that a free copy exists, not
        // that the next take would succeed.
        Assert.False(IsAvailableObjectInPool(pool));
    }

    [Fact]
    public void A_returned_copy_is_taken_first_and_the_one_out_longest_is_restarted_next()
    {
        Create(3, ReuseTheOldestActiveProjectileInThePool);
        Take(3);
        // Copies went out in the order 0, 1, 2. With 0 returned, the first take must choose the
        // free copy 0, and the second restarts 1, by then the longest out.
        Copy(0).SetActive(false);
        Assert.True(IsAvailableObjectInPool(pool));
        var oldest = Copy(1).GetComponent<EnableCounter>()!;
        int enablings = oldest.Count;
        Assert.Equal([0, 1], Take(2));
        // One more enabling proves that the copy was switched off and on again, so its behaviours
        // start anew instead of carrying on.
        Assert.Equal((enablings + 1, true), (oldest.Count, oldest.IsRunning));
    }

    [Fact]
    public void A_destroyed_copy_is_never_handed_out()
    {
        Create(1, ReuseTheOldestActiveProjectileInThePool);
        Copy(0).Destroy();
        // Asked both before and after the step, because a copy must be refused from the moment it
        // is destroyed, not only once the destruction has been carried out.
        Assert.Equal([-1], Take(1));
        stage.Step();
        Assert.Equal([-1], Take(1));
        Assert.Contains("has been destroyed rather than disabled", stage.TakeLog(LogLevel.Warning)[0]);
    }

    [Fact]
    public void A_destroyed_pool_gives_nothing_at_once_while_its_copies_last_out_the_delay()
    {
        Create(2, InstantiateNewProjectilesIfNecessary);
        var flying = CreateObjectFromPool(pool);
        DestroyPool(pool, 0.2f);
        // This policy would normally instantiate a copy, so getting none shows that the pool
        // itself is closed at once. The copy in flight still lasts its 0.2 seconds, ten or eleven
        // steps.
        Assert.Equal([-1], Take(1));
        Assert.InRange(stage.StepUntil(() => !flying.Exists()), 10, 11);
    }

    [Fact]
    public void A_pool_ends_with_its_scene()
    {
        Create(1, InstantiateNewProjectilesIfNecessary);
        Scene.Load(Stage.SceneName);
        stage.Step();
        Assert.Equal([-1], Take(1));
    }
}
