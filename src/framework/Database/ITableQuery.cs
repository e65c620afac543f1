/*
 * Lets callers build a query step by step and run it at the end, as TableQuery does over the
 * mapping library.
 */
using System.Linq.Expressions;

namespace Tamu.SQLite;

/// <summary>An immutable query: each step builds a new one, and counting or enumerating runs it.</summary>
public interface ITableQuery<T> : IEnumerable<T>
{
    ITableQuery<U> Clone<U>();

    int Count();

    ITableQuery<T> Deferred();

    /// <summary>
    /// The index counts from 0, and TableQuery throws when the rows end before it.
    /// </summary>
    T ElementAt(int index);

    T First();

    T? FirstOrDefault();

    /// <summary>
    /// TableQuery accepts only another TableQuery as the inner query and throws for null.
    /// </summary>
    ITableQuery<TResult> Join<TInner, TKey, TResult>(ITableQuery<TInner>? inner, Expression<Func<T, TKey>> outerKeySelector,
        Expression<Func<TInner, TKey>> innerKeySelector, Expression<Func<T, TInner, TResult>> resultSelector);

    ITableQuery<T> OrderBy<U>(Expression<Func<T, U>> orderExpr);

    ITableQuery<T> OrderByDescending<U>(Expression<Func<T, U>> orderExpr);

    ITableQuery<TResult> Select<TResult>(Expression<Func<T, TResult>> selector);

    ITableQuery<T> Skip(int n);

    ITableQuery<T> Take(int n);

    ITableQuery<T> Where(Expression<Func<T, bool>> predExpr);
}
