namespace Quillex.Tools;

/// <summary>One verb of the tool. Every class that implements this is offered on the command line.</summary>
public interface ICommand
{
    string Name { get; }

    /// <summary>The arguments and what the command does, in one line.</summary>
    string Usage { get; }

    /// <summary>Does the work, prints the result as its last line, and tells whether it succeeded.</summary>
    bool Run(Arguments arguments);
}
