/*
 * Boils its first one or two watched properties down to one result and hands it to an
 * ApplyNewValue overload that subclasses override. Bind looks up what to listen to, and OnChange
 * then works out the result: CHECK_AGAINST_REFERENCE goes to the int overload, the other checks to
 * the bool one. Bind overwrites _listItem, so Unbind has to run before the next Bind, or the old
 * row keeps its handler.
 */
namespace Brindlemoor.Game;

/// <summary>Turns one or two bound values into a yes or no, or into a three-way comparison, for its subclasses to show.</summary>
public class VOQ_WEXOMultiBinding : MultiPathBinding
{
    /// <summary>
    /// These values also serve as indexes into the sprite subclass's list, so renumbering them
    /// would swap pictures.
    /// </summary>
    protected const int Greater = 0;
    protected const int Less = 1;
    protected const int Equal = 2;
    protected const int NotComparable = -1;

    public CHECK_TYPE CheckType;
    public REFERENCE_TYPE ReferenceType;
    public double Reference;
    public bool DefaultValue;
    public bool Invert;

    private ListItem? _listItem;

    public enum CHECK_TYPE
    {
        BOOLEAN,
        CHECK_AGAINST_REFERENCE,
        EMPTY,
        IS_LIST_SELECTION,
    }

    public enum REFERENCE_TYPE
    {
        INT,
        PATH,
    }

    protected virtual void ApplyNewValue(bool newValue) { }

    protected virtual void ApplyNewValue(int newValueRef) { }

    protected override void Bind()
    {
        base.Bind();
        if (Paths.Count > 0 && Node.GetInParents<ContextHost>() is null)
        {
            Debug.LogWarning("WEXOMultiVOQBinding.UpdateBinding - context is null");
        }

        _listItem = CheckType == CHECK_TYPE.IS_LIST_SELECTION ? Node.GetInParents<ListItem>() : null;
        _listItem?.SelectedProperty.Changed += OnChange;
    }

    protected override void Unbind()
    {
        base.Unbind();
        _listItem?.SelectedProperty.Changed -= OnChange;
    }

    protected override void OnChange()
    {
        var first = Properties.ElementAtOrDefault(0);
        if (CheckType == CHECK_TYPE.CHECK_AGAINST_REFERENCE)
        {
            var value = NumberOf(first);
            var reference = ReferenceType == REFERENCE_TYPE.PATH ? NumberOf(Properties.ElementAtOrDefault(1)) : Reference;
            // 7 against 5 gives Greater. NaN on either side fails all three comparisons and ends
            // as NotComparable.
            ApplyNewValue(value > reference ? Greater : value < reference ? Less : value == reference ? Equal : NotComparable);
            return;
        }

        var answer = (CheckType, first) switch
        {
            (CHECK_TYPE.IS_LIST_SELECTION, _) => _listItem?.Selected ?? DefaultValue,
            (CHECK_TYPE.EMPTY, Property<string> text) => string.IsNullOrEmpty(text.Value),
            (CHECK_TYPE.BOOLEAN, Property<bool> flag) => flag.Value,
            _ => DefaultValue,
        };
        // Invert flips the default as well: a DefaultValue of true is delivered as false.
        // Comparisons above leave without it.
        ApplyNewValue(answer ^ Invert);
    }

    /// <summary>
    /// A missing or non-numeric value counts as 0, so it equals a reference of 0.
    /// </summary>
    private static double NumberOf(IProperty? property) =>
        property?.BoxedValue is int or float or double or long or short or byte ? property.AsNumber() : 0;
}
