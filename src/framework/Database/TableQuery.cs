/*
 * Builds queries that run as SQL for as long as the mapping library can express them, and as LINQ
 * over the delivered rows afterwards. Each step asks InternalObj for the library's version and
 * falls back to rows when it is null. Join and Select cause that switch, so filters and limits
 * placed before them reduce what is read from the database.
 */
using System.Collections;
using System.Linq.Expressions;

namespace Tamu.SQLite;

/// <summary>A query of the mapping library.</summary>
/// <remarks>The library has no joins or projections: these, and the steps after them, work on the rows it delivers.</remarks>
public sealed class TableQuery<T> : ITableQuery<T>
{
    /// <summary>
    /// Holds either the library's query or a plain LINQ sequence; its runtime type decides which
    /// path each step takes.
    /// </summary>
    readonly IEnumerable<T> rows;

    public TableQuery(global::SQLite.TableQuery<T> internalObj) => rows = internalObj;

    /// <summary>A query over the whole table of <typeparamref name="T"/>.</summary>
    public TableQuery(SQLiteConnection connection) => rows = new global::SQLite.TableQuery<T>(connection.InternalObj);

    /// <summary>
    /// The steps end up here, because ?? gives their two branches the common type IEnumerable;
    /// InternalObj still recognises a library query by its runtime type.
    /// </summary>
    TableQuery(IEnumerable<T> rows) => this.rows = rows;

    /// <summary>The library's query; null after a join or a projection.</summary>
    public global::SQLite.TableQuery<T>? InternalObj => rows as global::SQLite.TableQuery<T>;

    public ITableQuery<U> Clone<U>() => new TableQuery<U>(InternalObj?.Clone<U>() ?? rows.Cast<U>());

    public int Count() => InternalObj?.Count() ?? rows.Count();

    public ITableQuery<T> Deferred() => new TableQuery<T>(InternalObj?.Deferred() ?? rows);

    /// <summary>
    /// Index 2 skips two rows and takes the third.
    /// </summary>
    public T ElementAt(int index) => Skip(index).First();

    public T First() => InternalObj is { } query ? query.First() : rows.First();

    /// <summary>
    /// An explicit branch, because null is a valid answer for an empty result and ?? would then
    /// query a second time.
    /// </summary>
    public T? FirstOrDefault() => InternalObj is { } query ? query.FirstOrDefault() : rows.FirstOrDefault();

    public ITableQuery<TResult> Join<TInner, TKey, TResult>(ITableQuery<TInner>? inner,
        Expression<Func<T, TKey>> outerKeySelector, Expression<Func<TInner, TKey>> innerKeySelector,
        Expression<Func<T, TInner, TResult>> resultSelector)
    {
        // The pattern also rejects null.
        if (inner is not TableQuery<TInner>)
            throw new ArgumentException($"Inner query must have the same type as this ({GetType().FullName}). ", nameof(inner));

        return new TableQuery<TResult>(
            rows.Join(inner, outerKeySelector.Compile(), innerKeySelector.Compile(), resultSelector.Compile()));
    }

    /// <summary>
    /// AsEnumerable gives both sides of ?? a common type, which IOrderedEnumerable and the
    /// library's query lack.
    /// </summary>
    public ITableQuery<T> OrderBy<U>(Expression<Func<T, U>> orderExpr) =>
        new TableQuery<T>(InternalObj?.OrderBy(orderExpr) ?? rows.OrderBy(orderExpr.Compile()).AsEnumerable());

    public ITableQuery<T> OrderByDescending<U>(Expression<Func<T, U>> orderExpr) => new TableQuery<T>(
        InternalObj?.OrderByDescending(orderExpr) ?? rows.OrderByDescending(orderExpr.Compile()).AsEnumerable());

    public ITableQuery<TResult> Select<TResult>(Expression<Func<T, TResult>> selector) =>
        new TableQuery<TResult>(rows.Select(selector.Compile()));

    public ITableQuery<T> Skip(int n) => new TableQuery<T>(InternalObj?.Skip(n) ?? rows.Skip(n));

    public ITableQuery<T> Take(int n) => new TableQuery<T>(InternalObj?.Take(n) ?? rows.Take(n));

    /// <summary>
    /// A library query translates the predicate to SQL, so it may use only what the library can
    /// translate; later it runs as compiled C#.
    /// </summary>
    public ITableQuery<T> Where(Expression<Func<T, bool>> predExpr) =>
        new TableQuery<T>(InternalObj?.Where(predExpr) ?? rows.Where(predExpr.Compile()));

    public IEnumerator<T> GetEnumerator() => rows.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
