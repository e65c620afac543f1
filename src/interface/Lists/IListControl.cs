namespace Tamu.Interface;

/// <summary>What a list asks about its content. Spaces are points along the list's axis.</summary>
public interface IListControl
{
    int SectionCount();

    int ItemCount(int section);

    Control? CreateHeader(int section);

    Control? CreateItem(int section, int index);

    /// <summary>True lets the list destroy the header that has left it; false keeps it, deactivated, for reuse.</summary>
    bool WillHeaderDestroy(Control control, int section);

    /// <summary>True lets the list destroy the item that has left it; false keeps it, deactivated, for reuse.</summary>
    bool WillItemDestroy(Control control, int section, int index);

    float GetHeaderSpace(int section);

    float GetItemSpace(int section, int index);

    void OnItemClick(int section, int index);

    void OnHeaderClick(int section);

    void OnBesideClick();
}
