/*
 * Times single calls to state conditions, the input query, the object pool and the mode mapping,
 * and one whole frame of a small scene. SetUp plays that scene first, then makes the enemy, the
 * path states and the pool that the benchmarks share. The benchmarks that ask for something return
 * the answer, which keeps the call from being optimised away as dead code.
 */
namespace Quillmar.Benchmarks;

/// <summary>What components ask many times in every frame, on the sample game's data. None of it may allocate.</summary>
public class CoreServiceBenchmarks
{
    const int Jump = 4, PoolSize = 20;

    readonly Stage stage = new(QuillmarGame.Code(), new ContentFolder(Repository.SampleGame));

    // Grounded is false, there is health, and there are lives.
    readonly List<PlayerStateCondition> playerConditions = [new(11) { playWhenItIs = false }, new(44), new(45)];
    readonly List<EnemyStateCondition> enemyConditions = [new(2), new(3), new(16)];
    /// <summary>
    /// Holds one condition for each value that the enum defines, so the work timed follows the
    /// enum.
    /// </summary>
    readonly List<PathFollowerStateCondition> pathConditions =
        [.. Enum.GetValues<PathFollowerStatesEnum>().Select(state => new PathFollowerStateCondition(state))];
    readonly PathFollowerStates pathStates = new();
    QLM_Enemy enemy = null!;
    int pool;

    [GlobalSetup]
    public void SetUp()
    {
        stage.Play("""{ "components": [{ "type": "CrossPlatformInputs" }] }""");
        enemy = new GameObject("Enemy").AddComponent<QLM_Enemy>();
        enemy.Enabled = false;
        // Makes the states of one follower, which SixPathFollowerConditions asks for by index 0.
        pathStates.InicializeStates(1);
        pool = ObjectPooler.CreatePool(
            new GameObject("Shot"), PoolSize,
            ObjectPooler.HowToSolveTheLackOfObjectsInThePool.ReuseTheOldestActiveProjectileInThePool);
    }

    [GlobalCleanup]
    public void CleanUp() => stage.Quit();

    [Benchmark]
    public bool ReadState() => PlayerStates.GetBoolState(PlayerState.PlayerIsGrounded);

    [Benchmark]
    public bool ThreePlayerConditions() => PlayerStateCondition.AllConditionsAreMet(playerConditions);

    [Benchmark]
    public bool ThreeEnemyConditions() => EnemyStateCondition.SomeConditionIsMet(enemy, enemyConditions);

    [Benchmark]
    public bool SixPathFollowerConditions() => PathFollowerStateCondition.SomeConditionIsMet(0, pathStates, pathConditions);

    [Benchmark]
    public bool QueryInput() => CrossPlatformInputs.GetInputDown(Jump);

    [Benchmark]
    public void FrameThatPollsTheDevices() => stage.Step();

    /// <summary>
    /// No call gives a shot back, so once the pool's 20 are out, each further call has to reuse the
    /// one active longest.
    /// </summary>
    [Benchmark]
    public GameObject? TakeFromExhaustedPoolOf20() => ObjectPooler.CreateObjectFromPool(pool);

    [Benchmark]
    public EventMode? MapAMode() => SharedMode<EventMode>.Of(ActionReceiverInitializer.EnterAndExitActions.OnExit);
}
