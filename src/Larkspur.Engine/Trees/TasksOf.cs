using System.Collections;

namespace Larkspur.Engine.Trees;

/// <summary>The tasks of one type in a tree, depth first. A foreach over them makes nothing; LINQ sees a sequence.</summary>
public readonly struct TasksOf<T>(TreeTask[] tasks) : IEnumerable<T> where T : TreeTask
{
    public Enumerator GetEnumerator() => new(tasks);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => tasks.OfType<T>().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => tasks.OfType<T>().GetEnumerator();

    public struct Enumerator(TreeTask[] tasks)
    {
        private int _next;

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (_next < tasks.Length)
            {
                if (tasks[_next++] is T match)
                {
                    Current = match;
                    return true;
                }
            }

            return false;
        }
    }
}
