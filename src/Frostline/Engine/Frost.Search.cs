/*
 * A negamax search with alpha-beta bounds: each call returns the score for the side to move, and
 * the caller negates it. Search settles a node by draw rules, mate bounds, the hash table or a
 * null move if it can, and otherwise orders the moves and hands them to SearchMoves, which calls
 * Search for each child. When the depth runs out, Quiescence follows captures only. Move buffers
 * and best lines are kept by ply, so a node must not use another ply's row except to copy its
 * child's line. Once _abortSearch is set, the returned values mean nothing and every move is still
 * unmade on the way up.
 */
namespace Frostline;

// The search below the root. Scores are for the side to move, and nothing here allocates.
public sealed partial class Frost
{
    public int NullMoveReduction = 3;
    public int NullMoveAggressiveDepth = 7;
    public int NullMoveAggressiveDivisor = 5;
    public int LateMoveReduction = 2;

    /// <summary>By remaining depth: how much a quiet move is assumed to gain at most.</summary>
    public int[] FutilityMargin = [0, 104, 125, 250, 271, 375];

    /// <summary>
    /// The side to move at the root also moves at even plies, so the sign keeps DrawValue in the
    /// root side's view.
    /// </summary>
    static int DrawValueAt(int ply) => ply % 2 == 0 ? DrawValue : -DrawValue;

    /// <summary>
    /// With only king and pawns, having to move can be a disadvantage (zugzwang). Passing would
    /// then look too good, so the null move is not tried.
    /// </summary>
    static bool HasPieces(Position position)
    {
        var side = position.SideToMove;
        return position.Bitboard[side] != (position.Bitboard[Piece.King | side] | position.Bitboard[Piece.Pawn | side]);
    }

    /// <summary>The squares on which a pawn of the side to move would not be passed.</summary>
    static ulong PassedPawnPreventionBitboard(Position position)
    {
        var enemy = Colour.Opposite(position.SideToMove);
        // A pawn is stopped by an enemy pawn exactly when it stands in the area ahead of that
        // pawn, so the areas are taken from the enemy's side.
        var pawns = position.Bitboard[Piece.Pawn | enemy];
        var prevented = pawns;
        while (pawns != 0)
            prevented |= PawnBlockadeBitboard[enemy][Bit.Pop(ref pawns)];
        return prevented;
    }

    static bool IsDangerousPawnAdvance(int move, ulong prevented) =>
        Move.IsPawnAdvance(move) && (prevented & 1UL << Move.To(move)) == 0;

    int Search(Position position, int depth, int ply, int alpha, int beta, bool inCheck, bool allowNull = true)
    {
        // Cleared before any early return; otherwise the parent's StartLine would copy a line left
        // by an earlier sibling.
        _pvLength[ply] = 0;
        // A side in check is searched on even at depth 0, since Quiescence would not look at quiet
        // escapes. The ply limit holds regardless.
        if (depth < 1 && !inCheck || ply == PlyLimit - 1)
            return Quiescence(position, ply, alpha, beta);

        // The clock is read only when the count passes a mark that CheckLimits moves on, not at
        // each node.
        if (++_totalNodes > _referenceNodes)
            CheckLimits();
        if (_abortSearch)
            return Infinity;

        // Near the root a repetition must be a real draw; deeper down, the side that repeated once could repeat again.
        // A mate stands above the draw rules, as it does for the game's own verdict: the move that ends the fiftieth
        // move with mate wins.
        if (position.IsDrawnByRule(occurrences: ply <= 2 ? 3 : 2))
            return inCheck && position.LegalMoves(_generatedMoves[ply]) == 0 ? ply - CheckmateValue : DrawValueAt(ply);

        // The worst result here is to be mated now, the best to mate with the next move. If alpha
        // already holds a mate at ply 3, CheckmateValue - 3, then at ply 4 the best is
        // CheckmateValue - 5 and the node cannot matter.
        var mateAlpha = Math.Max(alpha, ply - CheckmateValue);
        if (mateAlpha >= Math.Min(beta, CheckmateValue - ply - 1))
            return mateAlpha;

        _hashProbes++;
        var hashMove = Move.Invalid;
        if (_table.TryProbe(position.ZobristKey, out var entry))
        {
            // Kept even when the entry is too shallow to cut, because its move is still a good
            // first try.
            hashMove = entry.Move;
            if (entry.Cuts(depth, ply, alpha, beta))
            {
                _hashCutoffs++;
                return entry.GetValue(ply);
            }
        }

        if (allowNull && !inCheck && HasPieces(position))
        {
            var value = SearchNullMove(position, depth, ply, beta);
            if (value >= beta)
                return value;
        }

        var moves = _generatedMoves[ply].AsSpan(0, position.LegalMoves(_generatedMoves[ply]));
        if (moves.IsEmpty)
            return inCheck ? ply - CheckmateValue : DrawValueAt(ply);

        var leadingMoves = OrderMoves(moves, ply, hashMove);
        var extension = inCheck || moves.Length == 1 ? 1 : 0;
        return SearchMoves(position, moves, leadingMoves, depth + extension, ply, alpha, beta, inCheck);
    }

    int SearchNullMove(Position position, int depth, int ply, int beta)
    {
        // At depth 10 the reduction is 3 + 10 / 5 = 5, which leaves the reply a depth of 4.
        var reduction = NullMoveReduction + (depth >= NullMoveAggressiveDepth ? depth / NullMoveAggressiveDivisor : 0);
        position.MakeNull();
        // The one-point window asks only whether passing still reaches beta. Two passes in a row
        // are ruled out by allowNull.
        var value = -Search(position, depth - reduction - 1, ply + 1, -beta, -beta + 1, inCheck: false, allowNull: false);
        position.UnmakeNull();
        return value;
    }

    int SearchMoves(Position position, Span<int> moves, int leadingMoves, int depth, int ply, int alpha, int beta, bool inCheck)
    {
        // A depth below 1 gets here only in check, so testing inCheck also keeps the index from
        // going negative.
        var marginValue = depth < FutilityMargin.Length && !inCheck ? Evaluate(position) + FutilityMargin[depth] : Infinity;
        var futile = alpha >= marginValue;
        var prevented = PassedPawnPreventionBitboard(position);
        var bestMove = moves[0];
        var type = HashEntry.Alpha;

        for (var index = 0; index < moves.Length; index++)
        {
            var move = moves[index];
            var check = position.CausesCheck(move);
            // Only ordinary moves are skipped or reduced. Once alpha is a mated score none are, so
            // that a defence is not missed.
            var ordinary = !check && !inCheck && alpha >= -NearCheckmateValue && !IsDangerousPawnAdvance(move, prevented);
            // At depth 1 with an evaluation of 50 the margin value is 154. Against an alpha of
            // 300, quiet moves and pawn captures (254) are skipped, while a knight capture (504)
            // is searched.
            if (ordinary && futile && alpha >= marginValue + TypeValue(Move.Capture(move)))
                continue;

            var late = index >= leadingMoves;
            var scoutDepth = depth - 1 - (ordinary && late ? LateMoveReduction : 0);
            position.Make(move);
            // Infinity sends the first move straight to the full search. Others get a one-point
            // scout, shallower if late, and only those that beat alpha are searched again at full
            // depth and window.
            var value = index == 0 ? Infinity : -Search(position, scoutDepth, ply + 1, -alpha - 1, -alpha, check);
            if (value > alpha)
                value = -Search(position, depth - 1, ply + 1, -beta, -alpha, check);
            position.Unmake(move);

            // Checked after Unmake, so the board is restored, and before any Store, so a
            // broken-off score never reaches the table.
            if (_abortSearch)
                return Infinity;
            if (value >= beta)
            {
                _table.Store(new HashEntry(position, depth, ply, move, value, HashEntry.Beta));
                if (late)
                    RememberKiller(move, ply);
                return value;
            }
            if (value > alpha)
            {
                (alpha, bestMove, type) = (value, move, HashEntry.Exact);
                StartLine(move, ply);
            }
        }

        _table.Store(new HashEntry(position, depth, ply, bestMove, alpha, type));
        return alpha;
    }

    void StartLine(int move, int ply)
    {
        _pvMoves[ply][0] = move;
        Array.Copy(_pvMoves[ply + 1], 0, _pvMoves[ply], 1, _pvLength[ply + 1]);
        _pvLength[ply] = _pvLength[ply + 1] + 1;
    }

    /// <summary>Plays captures out until the position is quiet enough to be evaluated.</summary>
    int Quiescence(Position position, int ply, int alpha, int beta)
    {
        _totalNodes++;
        _quiescenceNodes++;

        var value = Evaluate(position);
        if (value >= beta || ply == PlyLimit - 1)
            return value;
        // Standing pat: captures are voluntary, so the evaluation is a lower bound.
        alpha = Math.Max(alpha, value);

        var side = position.SideToMove;
        var moves = _generatedMoves[ply].AsSpan(0, position.PseudoQuiescenceMoves(_generatedMoves[ply]));
        OrderCaptures(moves);
        foreach (var move in moves)
        {
            // Only taking a lesser piece can lose material, so the exchange is worked out just for
            // that. Bishop takes a guarded knight gives 350 - 370 = -20 and is skipped.
            var takesLesserPiece = (Move.Capture(move) & Piece.Type) < (Move.Piece(move) & Piece.Type);
            if (takesLesserPiece && EvaluateStaticExchange(position, move) < 0)
                continue;

            position.Make(move);
            // The generated moves are only pseudo-legal. One that leaves the own king in check is
            // given alpha, which changes nothing and cannot reach beta.
            value = position.InCheck(side) ? alpha : -Quiescence(position, ply + 1, -beta, -alpha);
            position.Unmake(move);
            if (value >= beta)
                return value;
            alpha = Math.Max(alpha, value);
        }
        return alpha;
    }
}
