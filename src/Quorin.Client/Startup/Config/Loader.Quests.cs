using System.Xml.Linq;

namespace Quorin.Client.Startup;

public static partial class Loader
{
    /// <summary>Quest templates by ID.</summary>
    public static Dictionary<int, TaskDataXML> Tasks { get; } = new();

    public static Repute Reputes { get; private set; } = new();

    /// <summary>Empties <see cref="Tasks"/> and stores every "Task" of the root's "Tasks" child under its ID.</summary>
    public static void LoadTasks(XElement? root)
    {
        Tasks.Clear();
        if (root is null)
        {
            return;
        }

        foreach (var element in XmlAttributes.Child(root, "Tasks").Elements("Task"))
        {
            var task = TaskDataXML.Parse(element);
            Tasks[task.ID] = task;
        }
    }

    public static void LoadReputes(XElement? root) => Reputes = root is null ? new Repute() : Repute.Parse(root);
}
