-- The boards as first deployed. IF NOT EXISTS lets a database made before the migrations
-- existed take this step without change.
CREATE TABLE IF NOT EXISTS installs (
    id uuid PRIMARY KEY,
    public_key bytea NOT NULL,
    name text NOT NULL DEFAULT '',
    last_sequence bigint NOT NULL DEFAULT 0,
    registered_at timestamptz NOT NULL DEFAULT now());
CREATE TABLE IF NOT EXISTS scores (
    board smallint NOT NULL,
    install_id uuid NOT NULL REFERENCES installs (id),
    value bigint NOT NULL,
    achieved_at timestamptz NOT NULL,
    PRIMARY KEY (board, install_id));
CREATE INDEX IF NOT EXISTS scores_by_rank ON scores (board, value DESC, achieved_at, install_id);
