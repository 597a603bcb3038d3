using Microsoft.Data.Sqlite;
using Quorin.Network.Records;
using Quorin.Sandbox.Store;

namespace Quorin.Sandbox.GameServer.Tasks;

/// <summary>
/// The roles' quests in the store (docs/sandbox-store.md): the quests a role is doing (table
/// "tasks", the wire record's fields; the key is the quest's database identifier) and how far each of
/// its quest lines has come (table "quest_lines": the last quest completed of each line).
/// </summary>
public sealed class SandboxTaskStore
{
    private const string SelectTasks = "SELECT task_db_id, task_id, value1, value2, focus, added_at FROM tasks WHERE role_id = $role ORDER BY task_db_id";
    private const string InsertTask = """
        INSERT INTO tasks (role_id, task_id, value1, value2, focus, added_at) VALUES ($role, $task, $value1, $value2, $focus, $added)
        RETURNING task_db_id
        """;

    private const string UpdateTask = "UPDATE tasks SET value1 = $value1, value2 = $value2, focus = $focus WHERE task_db_id = $id";
    private const string DeleteTask = "DELETE FROM tasks WHERE task_db_id = $id";
    private const string SelectLines = "SELECT task_class, cur_task_index FROM quest_lines WHERE role_id = $role ORDER BY task_class";
    private const string UpsertLine = """
        INSERT INTO quest_lines (role_id, task_class, cur_task_index) VALUES ($role, $class, $index)
        ON CONFLICT (role_id, task_class) DO UPDATE SET cur_task_index = excluded.cur_task_index
        """;

    private readonly SandboxStore store;

    public SandboxTaskStore(SandboxStore store)
    {
        this.store = store ?? throw new ArgumentNullException(nameof(store));
    }

    public List<TaskData> TasksOf(int roleID) => store.Query(SelectTasks, ReadTask, ("$role", roleID));

    /// <summary>Keeps a new quest of the role; its <see cref="TaskData.DbID"/> is set to the new key.</summary>
    public void Add(int roleID, TaskData task)
    {
        ArgumentNullException.ThrowIfNull(task);
        task.DbID = (int)(long)store.Scalar(
            InsertTask,
            ("$role", roleID),
            ("$task", task.DoingTaskID),
            ("$value1", task.DoingTaskVal1),
            ("$value2", task.DoingTaskVal2),
            ("$focus", task.DoingTaskFocus),
            ("$added", task.AddDateTime))!;
    }

    public void Save(TaskData task)
    {
        ArgumentNullException.ThrowIfNull(task);
        store.Execute(UpdateTask, ("$value1", task.DoingTaskVal1), ("$value2", task.DoingTaskVal2), ("$focus", task.DoingTaskFocus), ("$id", task.DbID));
    }

    public void Remove(int taskDbID) => store.Execute(DeleteTask, ("$id", taskDbID));

    /// <summary>By quest line, the last quest of it the role completed.</summary>
    public List<QuestInfo> LinesOf(int roleID) =>
        store.Query(SelectLines, r => new QuestInfo { TaskClass = r.GetInt32(0), CurTaskIndex = r.GetInt32(1) }, ("$role", roleID));

    public void SaveLine(int roleID, QuestInfo line)
    {
        ArgumentNullException.ThrowIfNull(line);
        store.Execute(UpsertLine, ("$role", roleID), ("$class", line.TaskClass), ("$index", line.CurTaskIndex));
    }

    private static TaskData ReadTask(SqliteDataReader r) => new()
    {
        DbID = r.GetInt32(0),
        DoingTaskID = r.GetInt32(1),
        DoingTaskVal1 = r.GetInt32(2),
        DoingTaskVal2 = r.GetInt32(3),
        DoingTaskFocus = r.GetInt32(4),
        AddDateTime = r.GetInt64(5),
    };
}
