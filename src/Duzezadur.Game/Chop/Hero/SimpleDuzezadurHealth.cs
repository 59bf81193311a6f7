namespace Duzezadur.Game.Chop;

/// <summary>The rules of the time bar, for the hero and the bots: it drains ever faster, and each chop wins a little back.</summary>
/// <param name="dieAction">Called on every frame with an empty bar, so it must make <paramref name="isPlaying"/> false.</param>
public sealed class SimpleDuzezadurHealth(Func<int> chops, Func<bool> isPlaying, Action dieAction)
{
    public const float MaxHealth = 1;

    private const float HealthGainPerChop = 0.025f;
    private const float InitialDrain = 0.1f;
    private const float BaseDrainIncreaseFactor = 0.05f;
    private const float LateGameDrainIncreaseFactor = 0.01f;
    private const float DrainPerFactor = 0.125f;
    private const int BaseLevelRequirement = 20;
    private const int LateGameChops = 300;
    private const int BaseLateGameLevelRequirement = 50;
    private const int LateGameLevelRequirementIncrease = 10;

    private int currentLevelChops;
    private int currentLateGameLevelRequirement = BaseLateGameLevelRequirement;

    public float Health { get; set; }
    public float CurrentDrain { get; private set; }
    public bool IsLateGame => chops() >= LateGameChops;
    public int CurrentLevelRequirement => IsLateGame ? currentLateGameLevelRequirement : BaseLevelRequirement;
    public float CurrentDrainIncrease => (IsLateGame ? LateGameDrainIncreaseFactor : BaseDrainIncreaseFactor) * DrainPerFactor;

    public void SetToMax() => Health = MaxHealth;

    public void ResetHealth()
    {
        (currentLevelChops, currentLateGameLevelRequirement) = (0, BaseLateGameLevelRequirement);
        (CurrentDrain, Health) = (InitialDrain, MaxHealth / 2);
    }

    /// <summary>The owner's count must already include this chop.</summary>
    public void Chop()
    {
        Health = Math.Min(Health + HealthGainPerChop, MaxHealth);
        if (++currentLevelChops >= CurrentLevelRequirement)
            NextLevel();
    }

    public void Update()
    {
        if (!isPlaying())
            return;
        Health -= CurrentDrain * DuzezadurTime.deltaTime;
        if (Health <= 0)
            dieAction();
    }

    private void NextLevel()
    {
        currentLevelChops = 0;
        CurrentDrain += CurrentDrainIncrease;
        if (IsLateGame)
            currentLateGameLevelRequirement += LateGameLevelRequirementIncrease;
    }
}
