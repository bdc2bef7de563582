-- Counts of scores by value at three widths (values >> 20, values >> 10, each value), kept in
-- the transaction that changes a score. A rank then adds at most three runs of about a
-- thousand counts and the ties of its own value, instead of counting every better score.
CREATE TABLE score_counts (
    board smallint NOT NULL,
    width smallint NOT NULL,
    bucket bigint NOT NULL,
    n bigint NOT NULL,
    PRIMARY KEY (board, width, bucket));
INSERT INTO score_counts (board, width, bucket, n)
SELECT board, 20, value >> 20, count(*) FROM scores GROUP BY board, value >> 20;
INSERT INTO score_counts (board, width, bucket, n)
SELECT board, 10, value >> 10, count(*) FROM scores GROUP BY board, value >> 10;
INSERT INTO score_counts (board, width, bucket, n)
SELECT board, 0, value, count(*) FROM scores GROUP BY board, value;
