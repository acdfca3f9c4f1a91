namespace Sanguo.Game.Data;

/// <summary>An achievement with a score and three trophy levels; at most one trophy flag is set.</summary>
public class AchievementData
{
    public int Index;
    public string Name = string.Empty;
    public string Description = string.Empty;
    public int currentScore;
    public int levelScore_1;
    public int levelScore_2;
    public int levelScore_3;
    public bool unlocked_Level_1;
    public bool unlocked_Level_2;
    public bool unlocked_Level_3;
    public SpriteRef? image_Level_0;
    public SpriteRef? image_Level_1;
    public SpriteRef? image_Level_2;
    public SpriteRef? image_Level_3;

    /// <summary>Adds to the score, which stays between 0 and int.MaxValue (a wrapped sum would read as negative).</summary>
    public void IncreaseScore(int amount)
    {
        currentScore = (int)Math.Clamp((long)currentScore + amount, 0, int.MaxValue);
        UpdateTrophyStatus();
    }

    /// <summary>Takes from the score, never below 0.</summary>
    public void DecreaseScore(int amount)
    {
        currentScore = (int)Math.Clamp((long)currentScore - amount, 0, int.MaxValue);
        UpdateTrophyStatus();
    }

    /// <summary>Moves the single set flag to the highest level reached; a flag is replaced, never cleared.</summary>
    public void UpdateTrophyStatus()
    {
        if (!unlocked_Level_1 && currentScore >= levelScore_1)
        {
            SetOnly(1);
        }

        if (!unlocked_Level_2 && currentScore >= levelScore_2)
        {
            SetOnly(2);
        }

        if (!unlocked_Level_3 && currentScore >= levelScore_3)
        {
            SetOnly(3);
        }
    }

    private void SetOnly(int level)
    {
        unlocked_Level_1 = level == 1;
        unlocked_Level_2 = level == 2;
        unlocked_Level_3 = level == 3;
    }
}
