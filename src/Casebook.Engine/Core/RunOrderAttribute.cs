namespace Casebook.Engine;

/// <summary>
/// Orders a behaviour type's first-frame and every-frame calls against other types: lower runs first, default 0.
/// Within one order value, calls run in the order the components were enabled.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class RunOrderAttribute : Attribute
{
    public RunOrderAttribute(int order) => Order = order;

    public int Order { get; }
}
