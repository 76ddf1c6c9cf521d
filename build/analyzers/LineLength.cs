/*
 * Checks each syntax tree line by line and warns where a line has more columns than the limit.
 * Initialize registers Check, which looks up the limit for the tree, measures the lines with
 * CountColumns and reports each one that is too long.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;

namespace Brambleway.Analyzers;

/// <summary>Reports every line of source that runs past the `max_line_length` of the editor settings.</summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class LineLength : DiagnosticAnalyzer
{
    private const int DefaultLimit = 120;

    private static readonly DiagnosticDescriptor TooLong = new(
        "BW0001",
        "Line too long",
        "This line is {0} columns long; keep it to {1}",
        "Style",
        DiagnosticSeverity.Warning,
        isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [TooLong];

    public override void Initialize(AnalysisContext context)
    {
        // Generated code is neither checked nor reported on.
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        // Trees may be checked in parallel, which works because Check keeps no state between
        // calls.
        context.EnableConcurrentExecution();
        context.RegisterSyntaxTreeAction(Check);
    }

    private static void Check(SyntaxTreeAnalysisContext context)
    {
        var options = context.Options.AnalyzerConfigOptionsProvider.GetOptions(context.Tree);
        // A missing setting, a word such as "off", zero or a negative number falls back to 120.
        var limit = options.TryGetValue("max_line_length", out var text) && int.TryParse(text, out var set) && set > 0
            ? set
            : DefaultLimit;
        var source = context.Tree.GetText(context.CancellationToken);
        foreach (var line in source.Lines)
        {
            // Columns, not chars: a surrogate pair is one character on screen.
            var columns = CountColumns(source, line.Span);
            if (columns > limit)
            {
                // The span ends before the line break, which is not counted either.
                var over = TextSpan.FromBounds(line.Start, line.End);
                context.ReportDiagnostic(Diagnostic.Create(TooLong, Location.Create(context.Tree, over), columns, limit));
            }
        }
    }

    private static int CountColumns(SourceText source, TextSpan span)
    {
        if (span.Length <= DefaultLimit / 2)
        {
            return span.Length;
        }

        // A line of 121 chars that includes one surrogate pair has 120 columns and passes a limit
        // of 120.
        var columns = 0;
        for (var at = span.Start; at < span.End; at++)
        {
            if (!char.IsLowSurrogate(source[at]))
            {
                columns++;
            }
        }

        return columns;
    }
}
