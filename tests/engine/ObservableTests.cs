/*
 * Checks what a property marked Observable does together with its holder: starting values, change
 * notices, setter hooks, holders of a given type, bindings and typed paths. Writes through the
 * property pass the hooks or the holder's SetValue, while Store on the holder goes round the
 * hooks. Counter and Owner are the models under test, and Shouting and Doubling are holders whose
 * own setters alter the value.
 */
namespace Brindlemoor.Engine.Tests;

public partial class ObservableTests
{
    [Fact]
    public void AGeneratedPropertyReadsAndWritesItsHolder()
    {
        var model = new Counter();
        var notices = 0;
        model.CountProperty.Changed += () => notices++;

        Assert.Equal((3, "three"), (model.Count, model.Label));
        // Three writes may raise Changed just twice; the first repeats the starting 3.
        model.Count = 3;
        model.Count = 4;
        model.CountProperty.Store(5);
        Assert.Equal((5, 2), (model.Count, notices));
    }

    [Fact]
    public void SetterHooksShapeTheValueAndFollowTheStore()
    {
        var model = new Counter();
        model.Capped = 250;
        // The label proves the order: 250 is cut to 100, stored, and only then does the second
        // hook read Capped.
        Assert.Equal((100, "stored 100 after 0"), (model.Capped, model.Label));

        model.CappedProperty.Store(250);
        Assert.Equal((250, "stored 100 after 0"), (model.Capped, model.Label));
    }

    [Fact]
    public void AGivenHolderKeepsItsOwnSetter()
    {
        var model = new Counter { Shout = "quiet", Twice = 4 };
        Assert.Equal(("QUIET", 8), (model.Shout, model.Twice));
        Assert.IsType<Shouting<string>>(model.ShoutProperty);
        Assert.IsType<Doubling>(model.TwiceProperty);
    }

    [Fact]
    public void BindingsFindTheGeneratedHolder() => HeadlessGame.Bare(game =>
    {
        var model = new Counter();
        var host = Node.Create("Host", Stage.Root).Add(new ContextHost { Context = model }).Node;
        var label = Node.Create("Count", host).Add(new TextBinding { Path = Counter.Paths.Count }).Node.Add<Label>();
        game.Step();
        // No step follows this write, so the binding has to pass it on at once.
        model.Count = 8;
        Assert.Equal("8", label.Text);
    });

    [Fact]
    public void PathsNameEachSegmentThatTheBindingAccepts()
    {
        Assert.Equal(
            ["Count", "Inner", "Inner.Count", "Inner.Reset", "Rows", "Rows.HasItems", "Partner.Label", "Reset"],
            new object[]
            {
                Counter.Paths.Count, Owner.Paths.Inner, Owner.Paths.Inner.Count, Owner.Paths.Inner.Reset, Owner.Paths.Rows,
                Owner.Paths.Rows.HasItems, Owner.Paths.Partner.Label, Counter.Paths.Reset,
            }.Select(path => path.ToString()));
    }

    public sealed partial class Owner : DataContext
    {
        public Counter Inner { get; } = new();

        public ContextList<Counter> Rows { get; } = new();

        /// <summary>
        /// A path calls this Partner, without the suffix. Paths come from the types, so
        /// Partner.Label can be named while no partner is set.
        /// </summary>
        public Property<Counter?> PartnerProperty { get; } = new();
    }

    public sealed partial class Counter : DataContext
    {
        [Observable(3)]
        public partial int Count { get; set; }

        [Observable("three")]
        public partial string Label { get; private set; }

        [Observable]
        public partial int Capped { get; set; }

        [Observable(Holder = typeof(Shouting<>))]
        public partial string Shout { get; set; }

        [Observable(Holder = typeof(Doubling))]
        public partial int Twice { get; set; }

        /// <summary>
        /// Runs before the store and changes the value through the reference.
        /// </summary>
        partial void OnCappedSetting(ref int value) => value = Math.Min(value, 100);

        partial void OnCappedSet(int previous) => Label = $"stored {Capped} after {previous}";

        public void Reset() => Count = 0;
    }

    public sealed class Shouting<T> : Property<T>
    {
        /// <summary>
        /// The detour through object is needed because string doesn't convert to T directly. Null
        /// and values of other types pass unchanged.
        /// </summary>
        public override void SetValue(T newValue) => base.SetValue(newValue is string text ? (T)(object)text.ToUpperInvariant() : newValue);
    }

    public sealed class Doubling : Property<int>
    {
        /// <summary>
        /// Doubles on each call, so assigning a value read back from the property doubles it again:
        /// 4 is kept as 8, and writing that 8 gives 16.
        /// </summary>
        public override void SetValue(int newValue) => base.SetValue(newValue * 2);
    }
}
