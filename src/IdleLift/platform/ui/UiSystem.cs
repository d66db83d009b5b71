using System.Numerics;

namespace IdleLift.Platform;

/// <summary>The canvases of the open scene, UI hit-testing and delivery of pointer events.</summary>
public sealed class UiSystem(Engine engine)
{
    readonly List<Canvas> canvases = new();
    bool sorted = true;

    internal void AddCanvas(Canvas c) { if (!canvases.Contains(c)) { canvases.Add(c); sorted = false; } }
    internal void RemoveCanvas(Canvas c) => canvases.Remove(c);

    /// <summary>Active canvases, lowest sorting order first (creation order among equals).</summary>
    internal List<Canvas> SortedCanvases()
    {
        if (!sorted)
        {
            // Insertion sort: stable and allocation-free.
            for (int i = 1; i < canvases.Count; i++)
            {
                var c = canvases[i];
                int j = i - 1;
                while (j >= 0 && canvases[j].sortingOrder > c.sortingOrder) { canvases[j + 1] = canvases[j]; j--; }
                canvases[j + 1] = c;
            }
            sorted = true;
        }
        return canvases;
    }

    /// <summary>Call after changing a canvas's sorting order.</summary>
    public void Resort() => sorted = false;

    internal void ProcessPointer(InputState input) { _ = engine; _ = input; }

    public bool IsPointerOverUi() => false;

    public GameObject? RaycastTop(Vector2 point) { _ = point; return null; }
}
